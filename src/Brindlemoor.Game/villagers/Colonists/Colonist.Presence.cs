namespace Steadfold;

public partial class Colonist
{
    /// <summary>Where absent villagers are parked.</summary>
    public static readonly Vector3 OffMapPosition = new(-500, -500, 0);

    /// <summary>Raised when a villager leaves, gets a new deadline or returns.</summary>
    public static event Action<Colonist>? OnPresenceChanged;

    public bool IsPresent => !(SData.returnsAtRealTime >= 0);

    public double? ReturnsAtRealTime => IsPresent ? null : SData.returnsAtRealTime;

    public bool HasMood => character.Race.HasMoodAndWishes && IsPresent;

    /// <summary>Takes the villager off the map. It does not come back by itself when the deadline has passed.</summary>
    public void SendAway(double deadline)
    {
        if (!IsPresent)
        {
            CrashLog.Error($"[Colonist.SendAway] illegal state: {GetName()} is already absent "
                + $"(returnsAtRealTime={SData.returnsAtRealTime})");
            return;
        }
        if (deadline < 0)
        {
            CrashLog.Error($"[Colonist.SendAway] illegal state: negative deadline {deadline} for {GetName()}");
            return;
        }
        SData.returnsAtRealTime = deadline;
        Leave();
    }

    public void RescheduleReturn(double deadline)
    {
        if (RequireAbsence(nameof(RescheduleReturn)))
        {
            SData.returnsAtRealTime = deadline;
            OnPresenceChanged?.Invoke(this);
        }
    }

    public void ReturnToVillage()
    {
        if (RequireAbsence(nameof(ReturnToVillage)))
        {
            SData.returnsAtRealTime = SaveColonistData.Present;
            Relocate(MoodManager.Existing?.GetSpawnPos() ?? Transform.Position, onMap: true);
        }
    }

    private bool RequireAbsence(string caller)
    {
        if (IsPresent)
        {
            CrashLog.Error($"[Colonist.{caller}] illegal state: {GetName()} is not absent");
        }
        return !IsPresent;
    }

    private void ReapplyAbsenceOnLoad()
    {
        if (!IsPresent)
        {
            Leave();
        }
    }

    private void Leave()
    {
        StopWork();
        character.CancelOrders();
        Relocate(OffMapPosition, onMap: false);
    }

    private void Relocate(Vector3 position, bool onMap)
    {
        Fx.WorldSprites?.Owner.Active = onMap;
        var agent = Require<PathAgent>();
        agent.CanMove = onMap;
        agent.Teleport(position);
        // Otherwise the character would keep aiming at the spot that it came from.
        character.StopMove();
        OnPresenceChanged?.Invoke(this);
    }
}
