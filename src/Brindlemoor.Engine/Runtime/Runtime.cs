using System.Collections.Concurrent;

namespace Brindlemoor.Engine;

/// <summary>The one run of the engine that a process holds at a time, and its frame.</summary>
public static class Runtime
{
    private static Host? _host;
    private static EngineSystem[] _systems = [];
    private static ConcurrentQueue<Action> _posted = new();

    public static Host Host => _host ?? throw new InvalidOperationException("The engine is not running.");
    public static bool IsRunning => _host is not null;

    /// <summary>Starts a run with an empty scene.</summary>
    public static void Start(Host host)
    {
        Stop();
        _host = host;
        Clock.Reset();
        Chance.Seed(host.Seed);
        Get<Streams>();
    }

    /// <summary>Ends the run without any callback, as the end of a process would.</summary>
    public static void Stop()
    {
        foreach (var system in _systems)
        {
            system.Shutdown();
        }
        Statics.Reset();
        _systems = [];
        _posted = new();
        _host = null;
    }

    /// <summary>Runs one frame, as long as the host's clock has moved since the last.</summary>
    public static void Step()
    {
        var stage = Get<Stage>();
        Clock.BeginFrame();
        DeliverPosted();
        stage.StartPending();
        EachSystem(static system => system.BeginFrame());
        stage.Update();
        Get<RoutineScheduler>().Resume();
        EachSystem(static system => system.AfterUpdate());
        stage.LateUpdate();
        stage.Settle();
        EachSystem(static system => system.EndFrame());
    }

    /// <summary>Tells every component that the app went to the background or came back.</summary>
    public static void Pause(bool paused)
    {
        InputSystem.Current.TypingTarget?.Abandon();
        Get<Stage>().Broadcast(component => component.NotifyAppPause(paused));
    }

    /// <summary>Tells every component that the app is about to end.</summary>
    public static void Quit() => Get<Stage>().Broadcast(component => component.NotifyAppQuit());

    /// <summary>The run's system of a type, made on first use.</summary>
    public static T Get<T>()
        where T : EngineSystem, new() => Slot<T>.System ?? Install<T>();

    /// <summary>Runs an action on the main thread at the start of a later frame. Any thread may ask.</summary>
    public static void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs what has been posted so far. For whoever must wait for an answer while no frames run.</summary>
    public static void DeliverPosted()
    {
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
        {
            Guard(action);
        }
    }

    /// <summary>Runs a callback; if it throws, that is reported and the frame goes on.</summary>
    public static void Guard(Action action) => Guard(static callback => callback(), action);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static T Install<T>()
        where T : EngineSystem, new()
    {
        var system = Slot<T>.System = new T();
        _systems = [.. _systems.Append(system).OrderBy(other => other.Order)];
        return system;
    }

    private static void EachSystem(Action<EngineSystem> step)
    {
        foreach (var system in _systems)
        {
            Guard(step, system);
        }
    }

    private static class Slot<T>
        where T : EngineSystem
    {
        static Slot() => Statics.OnReset(() => System = null);

        public static T? System { get; set; }
    }
}
