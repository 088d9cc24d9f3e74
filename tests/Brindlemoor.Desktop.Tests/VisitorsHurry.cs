using Gromkin.UI;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// Runs inside the real program, put in its game scene by <see cref="ProbedContent"/>. Visitors come a hundred times as
/// fast, and it writes each tip as it comes, with who says it, and the first time that another that says the same waits
/// behind the tip on the screen; from then on no visitor comes.
/// </summary>
public sealed class VisitorsHurry : Component
{
    public const string Shown = "the tip shown:";
    public const string WithAnother = "and another waits that says the same";

    private Dialog? _shown;
    private bool _echoed;

    protected override void OnEnable() => DebugConfig.FastVisitors = true;

    protected override void OnUpdate()
    {
        var dialogs = DialogManager.Instance;
        if (dialogs.ActiveDialog != _shown)
        {
            _shown = dialogs.ActiveDialog;
            if (_shown is not null)
            {
                Log.Info($"{Shown} {Said(_shown)}");
            }
        }
        if (!_echoed && _shown is not null && dialogs.Dialogs.Exists(waiting => waiting != _shown && Said(waiting) == Said(_shown)))
        {
            _echoed = true;
            // From now on nobody new comes, so that a tip alike is one that waited.
            DebugConfig.FastVisitors = false;
            VisitorManager.Instance.Get<GameTimer>()?.Enabled = false;
            Log.Info($"{Said(_shown)} {WithAnother}");
        }
    }

    /// <summary>The words of a tip and who says them, as the line about it reads.</summary>
    public static string Said(Dialog dialog)
    {
        var data = dialog.ToUIData();
        return $"{data.SpeakerNpc?.NPCData?.Name ?? data.Speaker.OrNull()?.FullName} {dialog.GetFormattedText()}";
    }
}
