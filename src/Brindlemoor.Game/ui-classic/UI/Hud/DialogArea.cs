using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A line, and who says it: a villager or a quest giver.</summary>
public readonly record struct DialogUIData(Character? Speaker, NPC? SpeakerNpc, Dialog? Dialog);

/// <summary>Shows one hint or story line at a time, with its speaker and a button that points at its goal.</summary>
public class DialogArea : UIPanel, IDataUI<DialogUIData>
{
    public Label DialogText = null!;
    public ColonistIcon SpeakerIcon = null!;
    public Label SpeakerName = null!;
    public Label NpcNameText = null!;
    public Picture NpcImage = null!;
    public SmallButton PanButton = null!;
    public SmallButton CloseButton = null!;
    public FeedbackPlayer IconFeedbacks = null!;

    private DialogUIData _data;

    public virtual void UpdateData(DialogUIData data)
    {
        if (data.Dialog is not { } dialog)
        {
            return;
        }
        _data = data;
        // A line that comes back while its goal is being followed leaves the pips on that way.
        if (dialog.TrackTrackButton && !IsFollowing(dialog))
        {
            TrackManager.Target = new TrackTarget(dialog);
        }
        DialogText.Text = dialog.GetFormattedText();
        ShowSpeaker(data);

        PanButton.SetVisible(dialog.GetTrackTarget().Valid, instant: true);
        PanButton.SetListener(() => Track(dialog));
        SetTrackingPip();
        CloseButton.SetVisible(dialog.ShowCloseButton, instant: true);
        CloseButton.SetListener(Close);
    }

    public void Close()
    {
        _data.Dialog?.OnClose();
        DialogManager.Instance.HideDialog();
        if (_data.Dialog is { } closed)
        {
            DialogManager.Instance.DropEchoesOf(closed);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        onShow.Add(IconFeedbacks.Play);
        TrackManager.Instance.OnTargetChanged += _ => SetTrackingPip();
    }

    private void ShowSpeaker(DialogUIData data)
    {
        if (data.SpeakerNpc?.NPCData is { } npc)
        {
            SwitchSpeaker(isNpc: true);
            NpcNameText.Text = npc.Name;
            NpcImage.Sprite = npc.GetFaceSprite(NPCEmotion.Neutral);
        }
        else if (data.Speaker.Exists())
        {
            SwitchSpeaker(isNpc: false);
            SpeakerIcon.UpdateData(data.Speaker.Require<Colonist>());
            SpeakerName.Text = data.Speaker.FullName;
        }
    }

    private void SwitchSpeaker(bool isNpc)
    {
        NpcNameText.Owner.Active = NpcImage.Owner.Active = isNpc;
        SpeakerName.Owner.Active = SpeakerIcon.Owner.Active = !isNpc;
    }

    private void Track(Dialog dialog)
    {
        // The pips lead from the heads-up display, which placing and marking put away: leave them to show the way.
        if (UIManager.Instance.State is UIState.BUILDING or UIState.MARK_AREA)
        {
            UIManager.Instance.DefaultState();
        }
        TrackManager.Target = dialog.GetTrackTarget();
        if (dialog.CloseOnTrack)
        {
            Close();
        }
    }

    private static bool IsFollowing(Dialog dialog) =>
        dialog.GetTrackTarget() is { Valid: true } goal && TrackManager.Target.Equals(goal);

    private void SetTrackingPip()
    {
        if (_data.Dialog is { } dialog && PanButton.Exists() && dialog.GetTrackTarget().Valid)
        {
            PanButton.SetPipVisibility(TrackManager.Target.Dialog == dialog);
        }
    }
}
