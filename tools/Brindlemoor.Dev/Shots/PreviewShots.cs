/*
 * Shows single views of the interface on their own, through a ViewPreviewDriver spawned into the
 * fixture's preview world. The tagged methods differ in the View they pass to Show, which spawns
 * the driver, tells it what to display and lets the game run. A new view needs a member of the
 * View enum that the driver can handle, and a tagged method here that passes it on.
 */
using Gromkin.UI.Preview;
using View = Gromkin.UI.Preview.ViewPreviewDriver.View;

namespace Brindlemoor.Dev;

/// <summary>Each view of the preview harness.</summary>
public static class PreviewShots
{
    /// <summary>
    /// Game time that Show lets pass after the driver is set up, before the shot is taken over by
    /// its caller.
    /// </summary>
    private const double TypingSeconds = 1;

    /// <summary>
    /// Read by Shot.Options through reflection under this exact name, and shared by the shots of
    /// this class.
    /// </summary>
    public static GameOptions Options => FixtureWorld.PreviewOptions;

    [Shot("preview-stub-popup")]
    public static void StubPopup(HeadlessGame game) => Show(game, View.StubPopup);

    [Shot("preview-stub-panel")]
    public static void StubPanel(HeadlessGame game) => Show(game, View.StubPanel);

    [Shot("preview-icon-button")]
    public static void IconButton(HeadlessGame game) => Show(game, View.IconButton);

    [Shot("preview-cloud-conflict-popup")]
    public static void CloudConflictPopup(HeadlessGame game) => Show(game, View.CloudConflictPopup);

    [Shot("preview-cloud-recover-popup")]
    public static void CloudRecoverPopup(HeadlessGame game) => Show(game, View.CloudRecoverPopup);

    [Shot("preview-gatherable-info")]
    public static void GatherableInfo(HeadlessGame game) => Show(game, View.GatherableInfo);

    [Shot("preview-inventory-item")]
    public static void InventoryItem(HeadlessGame game) => Show(game, View.InventoryItem);

    [Shot("preview-icon-label")]
    public static void IconLabel(HeadlessGame game) => Show(game, View.IconLabel);

    [Shot("preview-notched-bar")]
    public static void NotchedBar(HeadlessGame game) => Show(game, View.NotchedBar);

    [Shot("preview-quest-section")]
    public static void QuestSection(HeadlessGame game) => Show(game, View.QuestSection);

    [Shot("preview-trader-row")]
    public static void TraderRow(HeadlessGame game) => Show(game, View.TraderRow);

    [Shot("preview-trade-item-cell")]
    public static void TradeItemCell(HeadlessGame game) => Show(game, View.TradeItemCell);

    [Shot("preview-lock-overlay")]
    public static void LockOverlay(HeadlessGame game) => Show(game, View.LockOverlay);

    [Shot("preview-quantity-stepper")]
    public static void QuantityStepper(HeadlessGame game) => Show(game, View.QuantityStepper);

    [Shot("preview-big-notification")]
    public static void BigNotification(HeadlessGame game) => Show(game, View.BigNotification);

    [Shot("preview-new-villager-popup")]
    public static void NewVillagerPopup(HeadlessGame game) => Show(game, View.NewVillagerPopup);

    [Shot("preview-labor-pick-panel")]
    public static void LaborPickPanel(HeadlessGame game) => Show(game, View.LaborPickPanel);

    [Shot("preview-save-slot-popup")]
    public static void SaveSlotPopup(HeadlessGame game) => Show(game, View.SaveSlotPopup);

    /// <summary>
    /// Uses the same view as QuestSection; the flag set through the callback is what makes the two
    /// pictures differ.
    /// </summary>
    [Shot("preview-quest-row")]
    public static void QuestRow(HeadlessGame game) => Show(game, View.QuestSection, driver => driver._questCompactRow = true);

    /// <summary>
    /// Leave "adjust" out when the view alone is enough. It gets the driver after the view is
    /// chosen, so it can also override that choice.
    /// </summary>
    public static void Show(HeadlessGame game, View view, Action<ViewPreviewDriver>? adjust = null)
    {
        var driver = FixtureWorld.Spawn("PreviewDriver", Vector2.Zero).Require<ViewPreviewDriver>();
        driver._viewToShow = view;
        adjust?.Invoke(driver);
        // Time passes only after the view and the adjustments are set, so the driver runs with its
        // final settings.
        game.RunFor(TypingSeconds);
    }
}
