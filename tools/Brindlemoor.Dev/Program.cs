/*
 * Gathers the tool's verbs under one root command and exits with the code that the invoked verb
 * gives.
 */
using System.CommandLine;
using Brindlemoor.Dev;

var root = new RootCommand("Tools for working on Brindlemoor.")
{
    CheckVerb.Create(),
    ShotVerb.Create(),
    SheetVerb.Create(),
    MusicVerb.Create(),
    PlaythroughVerb.Create(),
    SoakVerb.Create(),
    BenchVerb.Create(),
    FaultsVerb.Create(),
};
return root.Parse(args).Invoke();
