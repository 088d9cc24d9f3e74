namespace Brindlemoor;

/// <summary>A line that a villager or a quest giver speaks: when it comes, what it points at and when it goes.</summary>
public class Dialog
{
    public readonly string textKey;

    public Dialog(
        string textKey,
        Func<TrackTarget> getTrackTarget,
        int priority,
        Func<bool> readyToAppear,
        Func<Character?>? getSpeaker = null,
        Func<bool>? readyToClose = null,
        bool showCloseButton = false,
        bool closeOnTrack = true,
        bool trackTrackButton = false,
        Action? onClose = null,
        NPC? npcSpeaker = null,
        bool removeWhenClosed = false)
    {
        this.textKey = textKey;
        GetTrackTarget = getTrackTarget;
        Priority = priority;
        ReadyToAppear = readyToAppear;
        GetSpeaker = getSpeaker ?? DefaultGetSpeaker;
        ReadyToClose = readyToClose ?? (() => false);
        ShowCloseButton = showCloseButton;
        CloseOnTrack = closeOnTrack;
        TrackTrackButton = trackTrackButton;
        OnClose = onClose ?? (() => { });
        NpcSpeaker = npcSpeaker;
        RemoveWhenClosed = removeWhenClosed;
    }

    public Func<TrackTarget> GetTrackTarget { get; }

    /// <summary>Lower is more urgent.</summary>
    public int Priority { get; }

    public Func<bool> ReadyToAppear { get; }

    public Func<Character?> GetSpeaker { get; }

    public Func<bool> ReadyToClose { get; }

    public bool ShowCloseButton { get; }

    public bool CloseOnTrack { get; }

    /// <summary>Whether the dialog becomes the tracked goal when shown, which puts a pip on its track button.</summary>
    public bool TrackTrackButton { get; }

    public Action OnClose { get; }

    /// <summary>The quest giver who speaks in place of a villager.</summary>
    public NPC? NpcSpeaker { get; }

    /// <summary>Whether the dialog is shown only once.</summary>
    public bool RemoveWhenClosed { get; }

    public virtual string GetFormattedText() => $"\"{Translator.Get(textKey)}\"";

    public virtual Character? DefaultGetSpeaker() =>
        ColonistManager.Instance.RegisteredColonists.TryGetValue(0)?.character;

    public virtual DialogUIData ToUIData() =>
        new() { Speaker = NpcSpeaker is null ? GetSpeaker() : null, SpeakerNpc = NpcSpeaker, Dialog = this };
}
