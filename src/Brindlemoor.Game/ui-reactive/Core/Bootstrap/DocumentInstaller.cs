/*
 * Loads the shared document settings and creates documents in the scene, each with its style
 * sheets attached. A failed load leads to a warning and not to a stop: settings get a fallback,
 * and a sheet is skipped while the rest are still added.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Creates the interface's documents. Missing settings or sheets are warned about and done without.</summary>
internal static class DocumentInstaller
{
    public const string SettingsPath = "UI/PopupPanelSettings";

    private const string TextSheet = "Styles/Text";

    public static DocumentSettings LoadSettings(string fallbackName, ScaleMode fallbackMode)
    {
        if (Assets.Load<DocumentSettings>(SettingsPath) is { } settings)
        {
            return settings;
        }
        Log.Warning($"{SettingsPath} is missing; creating the fallback {fallbackName}, which has no theme");
        return new DocumentSettings { Name = fallbackName, ScaleMode = fallbackMode };
    }

    public static Document Create(
        string name,
        Transform parent,
        DocumentSettings? settings,
        int sortOrder,
        params string[] sheets)
    {
        var document = new SceneObject(name, parent).Add(new Document { Settings = settings, SortOrder = sortOrder });
        // The text sheet goes in before the caller's own: for sheets A and B the order is
        // Styles/Text, A, B.
        foreach (var path in sheets.Prepend(TextSheet))
        {
            if (Assets.Load<StyleSheet>(path) is { } sheet)
            {
                document.Root.AddSheet(sheet);
            }
            else
            {
                Log.Warning($"The style sheet {path} is missing");
            }
        }
        return document;
    }
}
