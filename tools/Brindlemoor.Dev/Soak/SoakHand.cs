/*
 * Plays the headless game through queued mouse and key events, and returns a short text on what
 * each action did. The random actions choose a point with Target or AnyPoint, queue input on
 * InputQueue and step the game so that it is taken in; plain clicks go through PressAt. StepBack
 * is not random: it looks at the interface's present state and makes one press that leads towards
 * the default view, with the attempt number varying the choice so that repeated calls do not stick
 * on a press that has no effect.
 */
using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Elements;
using Button = Brindlemoor.Engine.Elements.Button;

namespace Brindlemoor.Dev;

/// <summary>A careless hand on the mouse and keys, which acts only through input.</summary>
public sealed class SoakHand(HeadlessGame game, Random random)
{
    /// <summary>
    /// Moves that a drag is split into: with 5, the pointer goes a fifth of the way each time.
    /// </summary>
    private const int DragFrames = 5;

    private static readonly Key[] Keys =
    [
        Key.Space, Key.Digit1, Key.Digit2, Key.Digit3, Key.Q, Key.E, Key.Z, Key.C, Key.Enter, Key.Backspace,
        Key.Escape, Key.Digit4, Key.Digit9,
    ];

    private static readonly Key[] HeldKeys = [Key.W, Key.A, Key.S, Key.D, Key.Left, Key.Right, Key.Up, Key.Down, Key.LeftShift];

    /// <summary>
    /// Maps a view to the name of the button that toggles it. StepBack looks the current state up
    /// here, and a state without an entry falls through to its cycle of other presses.
    /// </summary>
    private static readonly Dictionary<UIState, string> Toggles = new()
    {
        [UIState.PICK_ACTION] = "BuildButton",
        [UIState.VIEW_INVENTORY] = "InventoryButton",
        [UIState.VIEW_TRADE_SUMMARY] = "TradeButton",
        [UIState.TASK_ASSIGNMENT] = "TaskButton",
    };

    /// <summary>
    /// Compared as whole, case-sensitive strings, so "Close" matches but "CloseButton" does not;
    /// IsCloser does the looser matching for elements.
    /// </summary>
    private static readonly string[] WaysBack = ["Close", "Cancel", "Back", "Done", "OK", "Continue", "Later"];

    public string Click()
    {
        var (point, what) = Target();
        PressAt(point);
        return $"click {what} at {point:0}";
    }

    /// <summary>
    /// The target is chosen once, so the second click lands on the same point even if the first has
    /// changed what lies there.
    /// </summary>
    public string DoubleClick()
    {
        var (point, what) = Target();
        PressAt(point);
        PressAt(point);
        return $"double click {what} at {point:0}";
    }

    public string RightClick()
    {
        var point = AnyPoint();
        InputQueue.MouseMove(point);
        InputQueue.MouseDown(point, PointerButton.Right);
        game.Step();
        InputQueue.MouseUp(point, PointerButton.Right);
        game.Step();
        return $"right click at {point:0}";
    }

    public string Drag()
    {
        var (from, what) = Target();
        var to = AnyPoint();
        InputQueue.MouseMove(from);
        InputQueue.MouseDown(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            // Stepping before each move gives the press a frame of its own at the start point.
            // Frame 1 then moves to 0.2 of the way and frame 5 to exactly the end.
            game.Step();
            InputQueue.MouseMove(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }
        // The loop's last move is still queued here, so this step delivers it before the button is
        // released.
        game.Step();
        InputQueue.MouseUp(to);
        game.Step();
        return $"drag {what} from {from:0} to {to:0}";
    }

    public string Wheel()
    {
        var point = AnyPoint();
        // The upper bound is exclusive, so this gives -5 to 5, zero included.
        var notches = random.Next(-5, 6);
        InputQueue.MouseMove(point);
        InputQueue.Wheel(point, notches);
        game.Step();
        return $"wheel {notches} at {point:0}";
    }

    public string PressKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        InputQueue.Press(key);
        game.Step();
        return $"key {key}";
    }

    /// <summary>Types a few characters, some of them odd, into whatever takes text.</summary>
    public string Type()
    {
        // The doubled backslash makes the last two characters a backslash and a zero, not a null
        // character.
        const string Letters = "abcxyzÄéß漢字 '\"%;<>/\\0";
        // Gives 1 to 11 characters. Each letter is a single UTF-16 unit, so picking by index
        // cannot split a pair.
        var text = new string([.. Enumerable.Range(0, random.Next(1, 12)).Select(_ => Letters[random.Next(Letters.Length)])]);
        InputQueue.Text(text);
        game.Step();
        return $"type '{text}'";
    }

    public string Hold()
    {
        var key = HeldKeys[random.Next(HeldKeys.Length)];
        var frames = random.Next(2, 40);
        InputQueue.KeyDown(key);
        game.Step(frames);
        InputQueue.KeyUp(key);
        game.Step();
        return $"hold {key} for {frames} frames";
    }

    /// <summary>Places or marks in the village, where what is built gets in the villagers' way.</summary>
    public string TapVillage()
    {
        var cell = new Vector2(random.Next(-12, 13), random.Next(-10, 11));
        var point = Camera.Main!.WorldToScreen(cell);
        if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(point))
        {
            // The first point belongs to the view before Reveal, so the cell has to be projected
            // again afterwards.
            game.Player.Reveal(cell);
            point = Camera.Main!.WorldToScreen(cell);
        }
        PressAt(point);
        return $"tap the village at {cell}";
    }

    /// <summary>Picks one of the build menu's tools or folders.</summary>
    public string PickTool()
    {
        List<Control> tools =
        [
            .. Canvases.Visible<Control>().Where(control => control.IsUsable && control.Owner.Name == "GenericButton"),
        ];
        // The count is tested first because Next(0) returns 0, which would index an empty list. A
        // picked tool that has no reachable point ends in the same answer as no tools.
        if (tools.Count == 0 || Canvases.Reach(tools[random.Next(tools.Count)].Box) is not { } point)
        {
            return "look for a tool, none there";
        }
        PressAt(point);
        return $"pick the tool at {point:0}";
    }

    public string Confirm()
    {
        if (Player.Locate("Confirm") is not { } point)
        {
            return "look for Confirm, not there";
        }
        PressAt(point);
        return "click Confirm";
    }

    public string Resize()
    {
        var (width, height) = (random.Next(640, 2561), random.Next(480, 1441));
        Screen.Resize(width, height);
        game.Step();
        return $"resize to {width}x{height}";
    }

    /// <summary>One step towards the default state, unpaused, by what a player would press; false when nothing is left to try.</summary>
    public string? StepBack(int attempt)
    {
        // The code below uses UIManager.Instance and TheGame.Get(), so while either object is
        // missing only a frame is passed.
        if (UIManager.Existing is null || TheGame.Existing is null)
        {
            game.Step();
            return "wait for the interface";
        }
        // A modal layer is dealt with before anything else, and the steps below are not tried
        // while one is up.
        if (ScreenLayers.All.Any(layer => layer.Depth >= ScreenLayers.ModalDepth))
        {
            InputQueue.Press(Key.Escape);
            game.Step(2);
            return "key Escape on a modal";
        }
        // A close button that does not close must not hide the other ways back.
        if ((attempt < 10 || attempt % 2 == 0) && CloseControl() is { } close)
        {
            // Attempts 0 to 9 look for a close control each time, later ones only when even. With
            // one that never goes away, attempt 10 presses it, while 11 moves on to the presses
            // below.
            PressAt(close.Point);
            return $"close with {close.What}";
        }
        // A button that opened a view closes it again; the build button shows a cross meanwhile.
        if (Toggles.GetValueOrDefault(UIManager.Instance.State) is { } toggle && Player.Locate(toggle) is { } button)
        {
            PressAt(button);
            return $"close with {toggle}";
        }
        if (UIManager.Instance.State != UIState.DEFAULT)
        {
            // Backspace cancels; the settings button shows a hidden interface again and offers a close button; a
            // villager's panel has one too; a click on the open map leaves some selections.
            switch (attempt % 4)
            {
                case 0:
                    InputQueue.Press(Key.Backspace);
                    game.Step(2);
                    return "key Backspace";
                case 1 when Player.Locate("SettingsButton") is { } settings:
                    PressAt(settings);
                    return "click SettingsButton";
                case 2 when OnScreenVillager() is { } villager:
                    PressAt(villager.Point);
                    return $"click {villager.Name}";
            }
            // Reached with remainder 3, and also when the guard of case 1 or 2 finds nothing to
            // press.
            var point = new Vector2(Screen.Width * 0.45f, Screen.Height * 0.5f);
            PressAt(point);
            return $"click the map at {point:0}";
        }
        if (TheGame.Get().IsPaused())
        {
            if (Player.Locate("Play") is { } normal)
            {
                PressAt(normal);
                return "click Play";
            }
            // The speed buttons may be hidden with the rest of the interface, which the settings button shows again.
            if (attempt % 2 == 0 && Player.Locate("SettingsButton") is { } settings)
            {
                PressAt(settings);
                return "click SettingsButton";
            }
            // The last resort for unpausing: Play was not found, and the attempt is odd or the
            // settings button is missing too.
            InputQueue.Press(Key.Digit1);
            game.Step(2);
            return "key 1";
        }
        // Null tells the caller that no modal is up, the state is DEFAULT and the game is running.
        return null;
    }

    private static (Vector2 Point, string What)? CloseControl()
    {
        // The build menu's tools are no ways back, though one of them is named for cancelling orders.
        var closers = Canvases.Visible<Control>().Where(control => control.IsUsable && control.Owner.Get<GenericButton>() is null);
        // Goes from the end of the list, so the last match wins; the elements further down are
        // searched only if no control matches.
        foreach (var control in closers.Reverse())
        {
            if ((control.Owner.Get<CloseButton>() is not null || WaysBack.Contains(control.Owner.Name)
                    || Canvases.TextsIn(control.Box).Any(WaysBack.Contains))
                && Canvases.Reach(control.Box) is { } point)
            {
                return (point, control.Owner.Name);
            }
        }
        foreach (var element in OnScreen.Elements)
        {
            // The && binds tighter than ||, so the text test belongs to the Button pattern alone,
            // while a matching name or class is enough for any element.
            if ((IsCloser(element.Name) || element.Classes.Any(IsCloser) || element is Button { Text: { } text } && WaysBack.Contains(text))
                && element.EnabledInTree && OnScreen.Reach(element) is { } point)
            {
                return (point, element.ToString());
            }
        }
        return null;
    }

    private static (Vector2 Point, string Name)? OnScreenVillager()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var villager in ColonistManager.Instance.RegisteredColonists)
        {
            var point = Camera.Main!.WorldToScreen(villager.Transform.Position.XY());
            // A point under a screen layer is passed over, since the click would meet the layer
            // and not the villager.
            if (villager.IsPresent && screen.Contains(point) && ScreenLayers.At(point) is null)
            {
                return (point, villager.character.FullName);
            }
        }
        return null;
    }

    private static bool IsCloser(string name) =>
        name.Contains("close", StringComparison.OrdinalIgnoreCase) || name.Contains("dismiss", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Press and release are queued in separate frames, and both have been stepped through on
    /// return, so callers need no step of their own.
    /// </summary>
    public void PressAt(Vector2 point)
    {
        InputQueue.MouseMove(point);
        InputQueue.MouseDown(point);
        game.Step();
        InputQueue.MouseUp(point);
        game.Step();
    }

    /// <summary>Half the time a control on the screen, else anywhere.</summary>
    private (Vector2 Point, string What) Target()
    {
        if (random.Next(2) == 0)
        {
            List<(Box Box, string What)> controls =
            [
                .. Canvases.Visible<Control>().Where(control => control.IsUsable).Select(control => (control.Box, control.Owner.Name)),
            ];
            List<Button> buttons = [.. OnScreen.Elements.OfType<Button>().Where(button => button.EnabledInTree)];
            // The extra slot stands for anywhere and keeps the range above zero. With 3 controls
            // and 2 buttons, 0 to 2 pick a control, 3 and 4 become button 0 and 1, and 5 matches
            // neither.
            var pick = random.Next(controls.Count + buttons.Count + 1);
            if (pick < controls.Count && Canvases.Reach(controls[pick].Box) is { } point)
            {
                return (point, controls[pick].What);
            }
            if (pick >= controls.Count && pick < controls.Count + buttons.Count && OnScreen.Reach(buttons[pick - controls.Count]) is { } at)
            {
                return (at, $"'{buttons[pick - controls.Count].Name}'");
            }
        }
        // Also the fallback when the picked control or button cannot be reached.
        return (AnyPoint(), "the screen");
    }

    /// <summary>
    /// Reads the screen size on each call, so points stay within it after Resize.
    /// </summary>
    private Vector2 AnyPoint() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
}
