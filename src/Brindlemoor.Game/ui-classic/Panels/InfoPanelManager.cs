/*
 * Maps panel types to templates and turns a tapped object or a menu request into an open panel.
 * OnCreate fills the map; after that CreateSelection goes through Select, and the methods for the
 * menus go through ShowMenu. Both instantiate a template, fill the panel with data and hand it to
 * SetCurrentInfoPanel, which destroys the one before. A type without an entry in the map opens
 * nothing and leaves the current panel as it is.
 */
namespace Brindlemoor;

/// <summary>Opens the info panels from their templates, and keeps at most one of them alive.</summary>
public sealed class InfoPanelManager : Component
{
    public SceneObject SelectionFrameContainer = null!;

    /// <summary>Lies outside what "hide interface" hides, because opening the settings is the way back.</summary>
    public SceneObject UnHideableSelectionFrameContainer = null!;

    public Template? FactoryTemplate;
    public Template? DecorationTemplate;
    public Template? FurnitureTemplate;
    public Template? ColonistTemplate;
    public Template? StockpileTemplate;
    public Template? WishTemplate;
    public Template? SettingsTemplate;
    public Template? FarmTemplate;
    public Template? LanguageTemplate;
    public Template? ConstructionTemplate;

    public readonly record struct InfoPanelConfig(Template Template);

    /// <summary>
    /// OnCreate adds a type only when its template is set, so a lookup has to allow for a missing
    /// entry.
    /// </summary>
    public Dictionary<InfoPanelType, InfoPanelConfig> InfoPanels { get; } = [];

    /// <summary>
    /// Null until a panel opens, and again after ClearInfoPanel.
    /// </summary>
    public SceneObject? currentInfopanel { get; private set; }

    /// <summary>Opens the panel of a tapped object. A type that has none leaves the open panel as it is.</summary>
    public void CreateSelection(InfoPanelType selectableType, SceneObject selectedObject)
    {
        switch (selectableType)
        {
            case InfoPanelType.COLONIST:
                Select<ColonistInfo>(selectableType, panel => panel.UpdateData(selectedObject.Require<Colonist>()));
                break;
            case InfoPanelType.FACTORY:
                Select<FactoryInfo>(selectableType, panel => panel.UpdateData(new(selectedObject.Require<Factory>())));
                break;
            case InfoPanelType.DECORATION:
                Select<DecorationInfo>(selectableType, panel => panel.UpdateData(selectedObject.Require<Construction>()));
                break;
            case InfoPanelType.FURNITURE:
                Select<FurnitureInfo>(selectableType, panel => panel.UpdateData(selectedObject.Get<Furniture>()));
                break;
            // A plot with a Farm shows its growth. This case must stand before the plain FARM
            // case, which takes a planter without one and shows only its structure.
            case InfoPanelType.FARM when selectedObject.Get<Farm>() is { } farm:
                Select<FarmInfo>(selectableType, panel => panel.UpdateData(farm));
                break;
            case InfoPanelType.FARM:
                Select<FarmInfo>(selectableType, panel => panel.UpdateData(selectedObject.Require<Construction>().data));
                break;
            // A completed building fails this condition and matches no other case, so the open
            // panel stays.
            case InfoPanelType.CONSTRUCTION when selectedObject.Get<Construction>() is { } site && !site.IsCompleted():
                Select<ConstructionInfo>(selectableType, panel => panel.UpdateData(site));
                break;
        }
    }

    public void ShowWishInfo()
    {
        ShowMenu<WishInfo>(
            InfoPanelType.WISH,
            SelectionFrameContainer,
            panel => panel.UpdateData([.. ColonistManager.Instance.RegisteredColonists]));
    }

    public void ShowSettings()
    {
        if (InfoPanels.ContainsKey(InfoPanelType.SETTINGS))
        {
            // The canvas may be hidden when the settings are asked for, so it is shown again. The
            // check above comes first, so that nothing reappears when there is no settings panel
            // to open.
            UIManager.Instance.GamplayCanvas.Show();
            ShowMenu<SettingsInfo>(InfoPanelType.SETTINGS, UnHideableSelectionFrameContainer, panel => panel.UpdateData(true));
        }
    }

    public void ShowLanguages()
    {
        // Offers only the languages whose strings the host reports as available.
        var shipped = TheGame.GetLanguageInfo().FindAll(language => Host.Current.Strings.IsAvailable(language.LocaleCode));
        ShowMenu<LanguageInfo>(InfoPanelType.LAUNGUAGE, SelectionFrameContainer, panel => panel.UpdateData(shipped));
    }

    public void ClearInfoPanel() => SetCurrentInfoPanel(null);

    protected override void OnCreate()
    {
        AddTemplate(InfoPanelType.FURNITURE, FurnitureTemplate);
        AddTemplate(InfoPanelType.FACTORY, FactoryTemplate);
        AddTemplate(InfoPanelType.DECORATION, DecorationTemplate);
        AddTemplate(InfoPanelType.COLONIST, ColonistTemplate);
        AddTemplate(InfoPanelType.STOCKPILE, StockpileTemplate);
        AddTemplate(InfoPanelType.WISH, WishTemplate);
        AddTemplate(InfoPanelType.SETTINGS, SettingsTemplate);
        AddTemplate(InfoPanelType.FARM, FarmTemplate);
        AddTemplate(InfoPanelType.LAUNGUAGE, LanguageTemplate);
        AddTemplate(InfoPanelType.CONSTRUCTION, ConstructionTemplate);
    }

    /// <summary>
    /// Add throws on a key that is already there, so a type can be registered only once.
    /// </summary>
    private void AddTemplate(InfoPanelType type, Template? template)
    {
        if (template is not null)
        {
            InfoPanels.Add(type, new(template));
        }
    }

    /// <summary>
    /// Opens a panel for a selected object. The panel is filled before Show is called, so it has
    /// its data by the time it appears.
    /// </summary>
    private void Select<TPanel>(InfoPanelType type, Action<TPanel> fill)
        where TPanel : UIPanel
    {
        if (InfoPanels.TryGetValue(type, out var config))
        {
            var panel = config.Template.Instantiate(SelectionFrameContainer.Transform).Require<TPanel>();
            fill(panel);
            panel.Show();
            SetCurrentInfoPanel(panel.Owner);
        }
    }

    /// <summary>
    /// Differs from Select in that the caller chooses the container, a click is played, and a
    /// template without a TPanel is still opened, only unfilled.
    /// </summary>
    private void ShowMenu<TPanel>(InfoPanelType type, SceneObject container, Action<TPanel> fill)
        where TPanel : Component
    {
        if (!InfoPanels.TryGetValue(type, out var config))
        {
            return;
        }
        var menu = config.Template.Instantiate(container.Transform);
        if (menu.Get<TPanel>() is { } panel)
        {
            fill(panel);
        }
        SetCurrentInfoPanel(menu);
        SoundManager.Click();
    }

    /// <summary>
    /// Both callers build and fill the new panel before they come here, so the old one is destroyed
    /// last. Null closes the open panel without a successor.
    /// </summary>
    private void SetCurrentInfoPanel(SceneObject? newSelection)
    {
        currentInfopanel.OrNull()?.Destroy();
        currentInfopanel = newSelection;
    }
}
