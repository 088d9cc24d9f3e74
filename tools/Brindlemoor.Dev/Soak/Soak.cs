/*
 * Plays a village at random for a stretch of game time and reports the first problem found. Run
 * builds the game and the player from one seed, and Play repeats a cycle: Act picks an action,
 * Note records it, AwaitVillage makes sure the village scene is there, and Look asks the watch for
 * problems. Every so often GoBack also checks that the interface can return to its default.
 * Problems travel as strings, where null means none, and Run joins the failure with the trail of
 * recent actions.
 */
using System.Diagnostics;

namespace Brindlemoor.Dev;

/// <summary>
/// A seeded random player on a grown village, with saves, reloads, slot switches, language changes and jumps of the
/// clock, watched for errors, counts below zero, idle villagers and an interface that will not go back to its default.
/// </summary>
public sealed class Soak
{
    private const int TrailLength = 12;
    private const int MostStepsBack = 30;
    private const double BackInterval = 90;
    private const string LocaleShipped = "en-US";
    private const string VillageScene = "Main";

    private readonly HeadlessGame _game;
    /// <summary>
    /// Shared with the hand, so both draw from one sequence. An added or removed draw changes the
    /// actions that follow for the same seed.
    /// </summary>
    private readonly Random _random;
    private readonly SoakHand _hand;
    private readonly SoakWatch _watch;
    private readonly Queue<string> _trail = new();
    private readonly Action<string>? _trace;
    /// <summary>
    /// Game time of the last full look, from which Look works out how much time the next one
    /// covers.
    /// </summary>
    private double _lastLook;
    private double _nextBack;
    private int _actions;
    private UIState? _state;
    private double _start;

    private Soak(HeadlessGame game, int seed, Action<string>? trace)
    {
        _trace = trace;
        _game = game;
        _random = new Random(seed);
        _hand = new SoakHand(game, _random);
        _watch = new SoakWatch(game);
    }

    /// <summary>Plays for so many minutes of game time; a failure is given with its seed, else nothing.</summary>
    public static SoakResult Run(int seed, double minutes, string? shot = null, Action<string>? trace = null)
    {
        var watch = Stopwatch.StartNew();
        using var game = new HeadlessGame(new GameOptions { Seed = seed });
        var soak = new Soak(game, seed, trace);
        var failure = soak.Play(minutes * 60);
        // Play returns its failures instead of throwing them, so the picture is also taken after a
        // failed run and shows the screen it failed on.
        if (shot is not null)
        {
            game.Shoot(shot);
        }
        // The clock starts once the village is grown. If growing fails, _start is still 0 and the
        // time counts from the game's own zero.
        var played = game.Time.Seconds - soak._start;
        var text = failure is null
            ? null
            : $"soak seed {seed} failed after {played:0.0} s of game time: {failure}\n  last: "
                + string.Join("\n        ", soak._trail);
        return new SoakResult(seed, played, watch.Elapsed, soak._actions, text);
    }

    private string? Play(double seconds)
    {
        try
        {
            SoakVillage.Grow(_game);
            Note("grow the village");
            _start = _game.Time.Seconds;
            var end = _start + seconds;
            if (Look(force: true) is { } early)
            {
                return early;
            }
            _nextBack = _game.Time.Seconds + BackInterval;
            while (_game.Time.Seconds < end)
            {
                // Act runs before StateChange, so a change of state is noted beside the action
                // that led to it.
                Note(Act() + StateChange());
                _actions++;
                if (AwaitVillage() is { } lost)
                {
                    return lost;
                }
                if (Look() is { } problem)
                {
                    return problem;
                }
                if (_game.Time.Seconds >= _nextBack)
                {
                    _nextBack = _game.Time.Seconds + BackInterval;
                    if (GoBack() is { } stuck)
                    {
                        return stuck;
                    }
                }
            }
            // The last look is taken only if the interface went back; otherwise that problem is
            // the result.
            return GoBack() ?? Look(force: true);
        }
        catch (SoakProblem problem)
        {
            return problem.Message;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Exceptions from the game count as failures too, and keep their type and stack trace
            // because the message alone would not show where they arose.
            return $"{error.GetType().Name}: {error.Message}\n{error.StackTrace}";
        }
    }

    private string Act()
    {
        // The pattern covers both states before the coin is tossed. In either state about 1 action
        // in 6 confirms, 1 in 3 taps the village, and the other half falls through to the general
        // roll.
        if (UIManager.Existing?.State is UIState.BUILDING or UIState.MARK_AREA && _random.Next(2) == 0)
        {
            return _random.Next(3) == 0 ? _hand.Confirm() : _hand.TapVillage();
        }
        if (UIManager.Existing?.State is UIState.PICK_ACTION && _random.Next(2) == 0)
        {
            return _hand.PickTool();
        }
        // The roll is 0 to 99 and the bounds below are cumulative: a click takes 0 to 27, or 28 in
        // 100, a double click 28 to 34, or 7, and waiting the last 14. Widening one arm narrows
        // the next unless the later bounds move too.
        var roll = _random.Next(100);
        return roll switch
        {
            < 28 => _hand.Click(),
            < 35 => _hand.DoubleClick(),
            < 39 => _hand.RightClick(),
            < 48 => _hand.Drag(),
            < 55 => _hand.Wheel(),
            < 62 => _hand.PressKey(),
            < 64 => _hand.Type(),
            < 68 => _hand.Hold(),
            < 71 => _hand.Resize(),
            < 75 => ChangeSpeed(),
            < 78 => Save(),
            < 80 => Reload(),
            < 81 => SwitchSlot(),
            < 82 => ChangeLanguage(),
            < 84 => JumpClock(),
            < 86 => GoBack() ?? "back to the default state",
            _ => Wait(),
        };
    }

    private string Wait()
    {
        var seconds = 0.2 + _random.NextDouble() * 6;
        // Waits in slices of at most a second, so that problems are seen soon after they occur:
        // 2.5 s runs as 1, 1 and 0.5. Act returns text for the trail, so a problem has to leave by
        // exception.
        for (var waited = 0.0; waited < seconds; waited += 1)
        {
            _game.RunFor(Math.Min(1, seconds - waited));
            if (Look() is { } problem)
            {
                throw new SoakProblem(problem);
            }
        }
        return $"wait {seconds:0.0} s";
    }

    private string ChangeSpeed()
    {
        var button = new[] { "Pause", "Play", "Fast" }[_random.Next(3)];
        if (Player.Locate(button) is { } point)
        {
            _hand.PressAt(point);
            return $"click {button}";
        }
        // A missing button is no failure, since the current screen may not show it.
        return $"look for {button}, not there";
    }

    private string Save()
    {
        var outcome = AutoSaveManager.Current?.Save();
        _game.Step();
        return $"save: {outcome?.ToString() ?? "no saver"}";
    }

    private string Reload()
    {
        // From 180 minutes back to 599 ahead, so a reload may also find the clock earlier than the
        // save.
        var away = TimeSpan.FromMinutes(_random.Next(-180, 600));
        _game.Restart(away);
        _watch.Forget();
        return $"quit and reload {away.TotalMinutes:0} minutes later";
    }

    private string SwitchSlot()
    {
        // The upper bound of Next is exclusive, hence the + 1. The slot may be the one already
        // loaded.
        var slot = _random.Next(1, SaveSlots.SlotCount + 1);
        var from = SaveManager.LoadedSlot;
        SaveManager.Instance.SwitchToSlot(slot, saveCurrent: true);
        // Waits for the switch to begin or to be done before waiting for the village; otherwise
        // the old village could pass for the new one. A timeout here reaches Play as an exception
        // and fails the run.
        _game.RunUntil(() => Scene.Current.Name != VillageScene || SaveManager.LoadedSlot == slot, seconds: 5);
        _game.AwaitVillage();
        _watch.Forget();
        return $"switch from slot {from} to slot {slot}";
    }

    private string ChangeLanguage()
    {
        var spoken = _game.TrySpeak(LocaleShipped);
        _watch.Forget();
        return spoken ? $"speak {LocaleShipped}" : throw new SoakProblem($"cannot speak {LocaleShipped}");
    }

    private string JumpClock()
    {
        // Up to three days either way, so time also runs backwards for the game.
        var jump = TimeSpan.FromMinutes(_random.Next(-3 * 24 * 60, 3 * 24 * 60));
        _game.Time.Now += jump;
        _game.Step();
        return $"move the clock by {jump.TotalMinutes:0} minutes";
    }

    /// <summary>Closes what is open and resumes, by input only; a problem when the interface will not go back.</summary>
    private string? GoBack()
    {
        if (AwaitVillage() is { } lost)
        {
            return lost;
        }
        for (var attempt = 0; attempt < MostStepsBack; attempt++)
        {
            // Null means that the hand finds nothing more to close. The interface must then be in
            // its default state and unpaused, or the run fails.
            if (_hand.StepBack(attempt) is not { } step)
            {
                return UIManager.Instance.State == UIState.DEFAULT && !TheGame.Get().IsPaused()
                    ? null
                    : $"the interface stays in {UIManager.Instance.State}, paused {TheGame.Get().IsPaused()}";
            }
            Note(step);
            _game.RunFor(0.3);
        }
        return $"after {MostStepsBack} steps back the interface is still in {UIManager.Instance.State}, "
            + $"paused {TheGame.Get().IsPaused()}, speed {TheGame.Get().speed_multiplier}";
    }

    /// <summary>
    /// The watch's AfterFrame is consulted on every call, the fuller look at most once per game
    /// second unless forced. A call after 0.4 s leaves _lastLook alone, so one at 1.1 s passes on
    /// the whole 1.1 s.
    /// </summary>
    private string? Look(bool force = false)
    {
        if (_watch.AfterFrame() is { } reported)
        {
            return reported;
        }
        var since = _game.Time.Seconds - _lastLook;
        if (!force && since < 1)
        {
            return null;
        }
        _lastLook = _game.Time.Seconds;
        return _watch.Look(since);
    }

    /// <summary>A click may have left the village, as for a new game or a load: it must come back by itself.</summary>
    private string? AwaitVillage()
    {
        if (Scene.Current.Name == VillageScene && TheGame.Existing is not null)
        {
            return null;
        }
        // Kept now because the scene will have changed by the time the return is noted.
        var scene = Scene.Current.Name;
        try
        {
            _game.RunUntil(() => Scene.Current.Name == VillageScene && TheGame.Existing is not null, seconds: 20);
        }
        catch (TimeoutException)
        {
            return $"the village did not come back: the scene is still {Scene.Current.Name}";
        }
        _game.RunFor(0.25);
        _watch.Forget();
        Note($"the village came back after {scene}");
        return null;
    }

    private string StateChange()
    {
        // Null when there is no interface, which counts as a state of its own.
        var state = UIManager.Existing?.State;
        if (state == _state)
        {
            return "";
        }
        _state = state;
        return $" (now {state?.ToString() ?? "no interface"})";
    }

    private void Note(string action)
    {
        var line = $"{_game.Time.Seconds,8:0.0} {action}";
        _trace?.Invoke(line);
        _trail.Enqueue(line);
        // The queue drops its oldest line at the thirteenth, while the trace gets all of them.
        if (_trail.Count > TrailLength)
        {
            _trail.Dequeue();
        }
    }

    /// <summary>
    /// Carries a problem out of actions that return a description, such as Wait; Play turns it back
    /// into a plain message.
    /// </summary>
    private sealed class SoakProblem(string message) : Exception(message);
}

/// <summary>How a soak went: its seed, the game and wall time it took, and its failure if it had one.</summary>
public sealed record SoakResult(int Seed, double GameSeconds, TimeSpan Wall, int Actions, string? Failure);
