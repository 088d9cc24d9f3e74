namespace Gromkin.UI;

/// <summary>The trade summary. The lists are new objects whenever a row may have changed, and only then.</summary>
public readonly record struct TradeSummaryViewState(
    string? Title,
    Action? OnClose,
    IReadOnlyList<TraderSummaryRowData>? Traders,
    IReadOnlyList<VisitorSummaryRowData>? Visitors,
    string? NewItemsTimerText,
    string? VisitorForecastText) : IPanelChromeViewState;

/// <summary>A trader in the summary, with pictures of what they take and what they give.</summary>
public readonly record struct TraderSummaryRowData(
    Sprite? Face,
    string? Name,
    bool ShowsBuyIcon,
    bool ShowsSellIcon,
    Sprite? BuyIcon,
    Sprite? SellIcon,
    LockOverlayData Lock,
    bool CanUnlock,
    bool ShowPip,
    bool Glow,
    Action? OnClick);

/// <summary>A visitor in the summary. A click takes the screen point that a reward should fly from.</summary>
public readonly record struct VisitorSummaryRowData(
    VisitorType Type,
    Sprite? Face,
    string? Name,
    LockOverlayData Lock,
    bool ShowPip,
    QuestSectionData Quest,
    string? JoinProgress,
    Sprite? JoinProgressIcon,
    Action<Vector2?>? OnClick);
