using System.Globalization;
using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Desktop;

/// <summary>Opens the game on the desktop, or says in one line why it cannot.</summary>
internal static class Program
{
    private const int FailureExitCode = 1;

    [STAThread]
    private static int Main(string[] arguments)
    {
        try
        {
            return CommandLine.Run(arguments, Play);
        }
        catch (StartupException exception)
        {
            return Refuse(exception.Message);
        }
        catch (ContentException exception)
        {
            var others = exception.Problems.Count > 1 ? $" (and {exception.Problems.Count - 1} more)" : "";
            return Refuse($"The game's content is broken: {exception.Problems[0]}{others}");
        }
    }

    private static int Play(LaunchOptions options)
    {
        using var signals = new QuitSignals();
        using var display = new Display();
        using var dataFolder = new DataFolder(options.DataFolder);

        var language = DeviceLanguages.Of(CultureInfo.CurrentUICulture);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        var host = new Host
        {
            Content = ReadContent(options.ContentFolder),
            Clock = new SystemClock(),
            Seed = Random.Shared.Next(),
            DataFolder = options.DataFolder,
            CloudFolder = options.CloudFolder,
            Language = language,
            Links = new SystemLinks(),
            HasWindow = true,
        };
        host.Strings.ReadAll();
        // Before the settings, so that a damaged settings file is told in the log.
        LocalReports.Attach(host);
        host.Settings = dataFolder.ReadSettings();
        CheckSheetsAndMarkup(host);
        WarnOfCloudFolder(options);

        using var window = new GameWindow(options.Size ?? display.ComfortableSize);
        DisplayLoss.Watch(window);
        ButtonTwins.Watch(window);
        using var speakers = Speakers.TryOpen();
        host.AudioDevice = speakers ?? host.AudioDevice;
        host.FolderChooser = new SystemFolderChooser(window);
        Log.Info($"Brindlemoor {host.AppVersion} draws with {window.PresenterName}, "
            + (speakers == null ? "without sound." : "with sound."));

        Launcher.Start(host);
        new GameLoop(window, speakers, signals).Run();
        if (DisplayLoss.Happened)
        {
            Log.Warning("The connection to the display was lost; the game saves and quits.");
        }
        // What went wrong as the game quit is in the log: the player gets one line that says what it means.
        LocalReports.Quiet = true;
        Runtime.Quit();
        host.Settings.Save();
        Runtime.Stop();
        return host.QuitFailure is { } failure ? Refuse(failure) : 0;
    }

    /// <summary>Says at once why a cloud folder named on the command line cannot be used; the game plays on without.</summary>
    private static void WarnOfCloudFolder(LaunchOptions options)
    {
        if (options.CloudFolder is { } cloud
            && CloudFolders.Describe(CloudFolders.Problem(cloud, options.DataFolder), cloud) is { } problem)
        {
            Log.Warning(problem);
            Console.Error.WriteLine(problem);
        }
    }

    private static AssetCatalog ReadContent(string folder)
    {
        var content = AssetCatalog.Read(folder, GameAssemblies.Load());
        return content.Load<Template>($"scenes/{Launcher.FirstScene}") != null
            ? content
            : throw new ContentException($"{folder} has no scene '{Launcher.FirstScene}'");
    }

    /// <summary>
    /// Parses every sheet and markup file, which the game would parse only when first shown: a fault found then would
    /// leave a running game half drawn. Their sprites are looked up in the run's content, so a run is started for it.
    /// </summary>
    private static void CheckSheetsAndMarkup(Host host)
    {
        Runtime.Start(host);
        try
        {
            host.Content.LoadAll<StyleSheet>().ForEach(sheet => sheet.Check());
            host.Content.LoadAll<Markup>().ForEach(markup => markup.Check());
        }
        finally
        {
            Runtime.Stop();
        }
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason.ReplaceLineEndings(" "));
        return FailureExitCode;
    }
}
