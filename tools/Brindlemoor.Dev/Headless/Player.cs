using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Dev;

/// <summary>A hand on the mouse: it acts only through input, on what is on the screen.</summary>
public sealed class Player(HeadlessGame game)
{
    private const double Patience = 3;
    private const double PauseAfterClick = 0.3;
    private const int DragFrames = 6;

    /// <summary>The middle of the screen, which no part of the interface covers for long.</summary>
    public static Rect OpenArea => new(Screen.Width * 0.2f, Screen.Height * 0.3f, Screen.Width * 0.5f, Screen.Height * 0.45f);

    /// <summary>Where to click on a control, by its text, its object's name, or an element's selector.</summary>
    /// <remarks>Words are given in English, and found in whichever language the game speaks.</remarks>
    public static Vector2? Locate(string what) =>
        LocateAsWritten(what) ?? (Spoken(what) is var spoken && spoken != what ? LocateAsWritten(spoken) : null);

    /// <summary>An English text of the game as the game now says it; any other text as it stands.</summary>
    public static string Spoken(string english) =>
        Translator.GetKeyFromEnglish(english) is { } key ? Translator.Get(key) : english;

    private static Vector2? LocateAsWritten(string what)
    {
        // Popups stack, and the same words may stand on one that is covered.
        var elements = what[0] is '.' or '#' ? OnScreen.FindAll(what) : OnScreen.Elements.OfType<Brindlemoor.Engine.Elements.Label>().Where(label => label.Text == what);
        return elements.Select(OnScreen.Reach).FirstOrDefault(point => point is not null)
            ?? (Canvases.FindControl(what) is { } control ? Canvases.Reach(control.Box) : null);
    }

    public static bool Sees(string what) => Locate(what) is not null;

    /// <summary>
    /// Clears news that opened over the screen, and says whether there was any. The game runs while the hand moves, so
    /// news may cover a control between one look and the next; when a control does not show in time, the hand clears
    /// the news and looks again.
    /// </summary>
    public Func<bool>? ClearNews { get; set; }

    private bool _clearing;

    /// <summary>Clicks each control in turn, waiting a moment for one that is not there yet.</summary>
    public Player Click(params string[] controls)
    {
        foreach (var what in controls)
        {
            AwaitInView(() => Sees(what), $"'{what}' can be clicked");
            ClickAt(Locate(what)!.Value);
        }
        return this;
    }

    public Player Click(Box box)
    {
        AwaitInView(() => Canvases.Reach(box) is not null, $"{box} can be clicked");
        return ClickAt(Canvases.Reach(box)!.Value);
    }

    private void AwaitInView(Func<bool> inView, string what)
    {
        const int MostClears = 5;
        for (var clears = 0; ; clears++)
        {
            try
            {
                game.RunUntil(inView, Patience, what);
                return;
            }
            catch (TimeoutException) when (clears < MostClears && ClearNews is not null && !_clearing)
            {
                _clearing = true;
                try
                {
                    if (!ClearNews())
                    {
                        throw;
                    }
                }
                finally
                {
                    _clearing = false;
                }
            }
        }
    }

    public Player ClickAt(Vector2 screen)
    {
        InputQueue.MouseMove(screen);
        InputQueue.MouseDown(screen);
        game.Step();
        InputQueue.MouseUp(screen);
        game.RunFor(PauseAfterClick);
        return this;
    }

    public Player Drag(Vector2 from, Vector2 to)
    {
        InputQueue.MouseMove(from);
        InputQueue.MouseDown(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            game.Step();
            InputQueue.MouseMove(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }
        game.Step(2);
        InputQueue.MouseUp(to);
        game.RunFor(PauseAfterClick);
        return this;
    }

    /// <summary>Drags the map until a point of the world is in plain view, or the map's edge stops it.</summary>
    public Player Reveal(Vector2 world)
    {
        const int MostDrags = 12;
        for (var drags = 0; drags < MostDrags && !InPlainView(world); drags++)
        {
            var pull = Vector2.Clamp(OpenArea.Center - ScreenOf(world), -OpenArea.Size * 0.9f, OpenArea.Size * 0.9f);
            var from = OffTheMark(OpenArea.Center - pull / 2, pull);
            Drag(from, from + pull);
        }
        return this;
    }

    /// <summary>
    /// Where to take hold of the map for a pull: the point nearest to the one meant that is off the mark, since a press
    /// on the mark drags its corner and leaves the map where it is. The pull ends on the screen.
    /// </summary>
    private static Vector2 OffTheMark(Vector2 meant, Vector2 pull)
    {
        const int Steps = 8;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var points = from x in Enumerable.Range(0, Steps + 1)
                     from y in Enumerable.Range(0, Steps + 1)
                     select OpenArea.Min + OpenArea.Size * new Vector2(x, y) / Steps;
        return points.Prepend(meant)
            .Where(point => screen.Contains(point + pull) && !OnTheMark(point))
            .OrderBy(point => Vector2.Distance(point, meant))
            .DefaultIfEmpty(meant)
            .First();
    }

    private static bool OnTheMark(Vector2 screen) =>
        HighlightManager.Existing?.GetMarkBounds() is { } mark
        && new Footprint(mark).Contains(World.Instance.Grid.PosToClosestTilePos(Camera.Main!.ScreenToWorld(screen)));

    /// <summary>Whether a point of the world shows in the middle of the screen, clear of the interface.</summary>
    public static bool InPlainView(Vector2 world) => OpenArea.Contains(ScreenOf(world));

    /// <summary>Clicks a point of the world.</summary>
    public Player Tap(Vector2 world) => Reveal(world).ClickAt(ScreenOf(world));

    /// <summary>With an area tool in hand, marks the rectangle between two cells.</summary>
    public Player Mark(Int2 from, Int2 to) => Tap(from).Tap(to);

    public Player Confirm() => Click(UIManager.Instance.BuildInfoConfirm.Require<Box>());

    public Player Cancel() => Click(UIManager.Instance.BuildInfoCancel.Require<Box>());

    private static Vector2 ScreenOf(Vector2 world) => Camera.Main!.WorldToScreen(world);
}
