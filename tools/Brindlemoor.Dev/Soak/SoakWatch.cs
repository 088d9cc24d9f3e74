namespace Brindlemoor.Dev;

/// <summary>What a soak looks for as it goes: reported errors, counts below zero and villagers idle beside work.</summary>
public sealed class SoakWatch(HeadlessGame game)
{
    /// <summary>Game seconds that a villager may stand idle while work that it may do lies beside it.</summary>
    public const double IdlePatience = 60;

    /// <summary>How far off work still counts as beside a villager.</summary>
    private const float Beside = 15;

    private readonly Dictionary<Colonist, double> _idleSince = [];
    private double _gameSeconds;

    /// <summary>Called once a frame, after the frame.</summary>
    public string? AfterFrame() => game.Errors.Count > 0 ? "reported: " + string.Join(" | ", game.Errors.Distinct().Take(3)) : null;

    /// <summary>The slower looks, called about once a second.</summary>
    public string? Look(double seconds)
    {
        if (TheGame.Existing is not { } running || Scene.Current.Name != "Main")
        {
            _idleSince.Clear();
            return null;
        }
        if (NegativeCount() is { } negative)
        {
            return negative;
        }
        if (!running.IsPaused())
        {
            _gameSeconds += seconds * running.GetSpeedMultiplier();
        }
        return IdleBesideWork();
    }

    /// <summary>Forgets who stood idle, as after a reload, whose villagers are new objects.</summary>
    public void Forget() => _idleSince.Clear();

    private static string? NegativeCount()
    {
        foreach (var inventory in Scene.FindAll<Inventory>())
        {
            foreach (var (id, count) in inventory.Data.items)
            {
                if (count < 0)
                {
                    return $"{inventory.Owner.Name} holds {count} of {id}";
                }
            }
        }
        foreach (var (id, count) in InventoryManager.Instance.Global.Data.items)
        {
            if (count < 0)
            {
                return $"the village stock holds {count} of {id}";
            }
        }
        return null;
    }

    private string? IdleBesideWork()
    {
        foreach (var villager in ColonistManager.Instance.RegisteredColonists.ToList())
        {
            if (!StandsIdle(villager) || WorkBeside(villager) is not { } work)
            {
                _idleSince.Remove(villager);
                continue;
            }
            var since = _idleSince.TryAdd(villager, _gameSeconds) ? _gameSeconds : _idleSince[villager];
            if (_gameSeconds - since > IdlePatience)
            {
                return $"{villager.character.FullName} has stood idle for {_gameSeconds - since:0} s beside {work}";
            }
        }
        foreach (var gone in _idleSince.Keys.Where(villager => !villager.Exists()).ToList())
        {
            _idleSince.Remove(gone);
        }
        return null;
    }

    private static bool StandsIdle(Colonist villager) =>
        villager.Exists() && villager.IsPresent && !villager.IsDead() && villager.GetWork() is null or WorkIdle
        && villager.GetCurrentAction() is null or ActionIdle && !villager.character.is_moving;

    /// <summary>Work other than idling that the villager may do, with its target in reach and close by.</summary>
    private static string? WorkBeside(Colonist villager)
    {
        var position = villager.Transform.Position;
        List<Interactable> targets = [];
        foreach (var (work, priority) in villager.GetWorkPriorities())
        {
            if (work is WorkIdle || priority <= 0)
            {
                continue;
            }
            targets.Clear();
            if (work.IsColonistDependent)
            {
                if (work.FindBestTarget(position, villager) is { } best)
                {
                    targets.Add(best);
                }
            }
            else
            {
                work.FindAllValidTargets(targets);
            }
            foreach (var target in targets)
            {
                if (target.Exists() && Vector3.Distance(target.Transform.Position, position) <= Beside
                    && ColonistManager.ValidWorkTarget(work, target) && villager.CanDoWork(work, target))
                {
                    return $"{work.id} at {target.Owner.Name} ({target.Transform.Position.XY():0.0})";
                }
            }
        }
        return null;
    }
}
