namespace Brindlemoor;

/// <summary>Drafts a mail to support, with room to write above the player's id and the game's version.</summary>
public sealed class EMailButton() : LinkButton("support_address")
{
    private const string Subject = "Contacting Brindlemoor Support";
    private const int BlankLines = 12;

    protected override string LinkTo(string address)
    {
        var body = $"{new string('\n', BlankLines)}{SaveManager.GetPlayerID()} ({Host.Current.AppVersion})";
        return $"mailto:{address}?subject={Uri.EscapeDataString(Subject)}&body={Uri.EscapeDataString(body)}";
    }
}
