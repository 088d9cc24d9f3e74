using System.CommandLine;

namespace Brindlemoor.Dev;

/// <summary>Loads all content and applies the game's rules to it.</summary>
internal static class CheckVerb
{
    public static Command Create()
    {
        var command = new Command("check", "Loads all content and applies the game's rules to it.");
        command.SetAction(_ => Verb.Run(() => ContentCheck.Run()));
        return command;
    }
}
