using System.Globalization;
using Brindlemoor.Engine.Canvas;
using Gromkin.UI;

namespace Brindlemoor;

/// <summary>Lets the player set the stock at which one factory, or the whole village, stops making an item.</summary>
public sealed class LimitPopup : UIPanel, IDataUI<ItemData>
{
    private const string Unlimited = "∞";

    private static readonly int[] limitOptions = [0, 5, 25, 100, int.MaxValue];

    public InventoryItem InventoryItem = null!;
    public Label Title = null!;
    public Label Subtitle = null!;
    public Label InventoryText = null!;
    public Label LimitText = null!;
    public Spinner RecipieEnabledIndicator = null!;
    public IndicatedSlider LimitSlider = null!;
    public Color limitedColor = new(1, 0, 0, 1);
    public Color defaultColor = new(0, 0, 0, 1);

    private readonly LocalizedString subtitle = new("set_limit");
    private Factory? _factory;

    /// <summary>The popup was opened for a factory that has since been torn down.</summary>
    private bool LostItsFactory => _factory is not null && !_factory.Exists();

    public static string LimitToString(int limit) =>
        limit == int.MaxValue ? Unlimited : limit.ToString(CultureInfo.InvariantCulture);

    public static int StringToLimit(string text) =>
        text == Unlimited ? int.MaxValue : int.Parse(text, CultureInfo.InvariantCulture);

    public void UpdateData(ItemData item, Factory factory)
    {
        _factory = factory;
        UpdateData(item);
    }

    public void UpdateData(ItemData data)
    {
        InventoryItem.UpdateData(new(data, 0));
        Subtitle.Text = subtitle.String;

        var limit = _factory?.GetLimit(data) ?? data.ToRecipie().Limit;
        LimitSlider.UpdateData([.. limitOptions.Select(LimitToString)]);
        LimitSlider.slider.SetSilently(Math.Max(0, Array.FindLastIndex(limitOptions, option => option <= limit)));
        LimitSlider.slider.Changed.SetListener(_ => StoreLimit(data));

        var producing = _factory?.RecipieEnabledForFactory(data) ?? data.RecipieEnabled();
        InventoryText.Text = InventoryManager.Instance.Global.CountItem(data).ToString(CultureInfo.InvariantCulture);
        InventoryText.Color = producing ? defaultColor : limitedColor;
        LimitText.Text = LimitToString(limit);
        RecipieEnabledIndicator.SpinEnabled = producing;
    }

    public void Close() => Owner.Destroy();

    protected override void OnCreate()
    {
        base.OnCreate();
        // The popup opens under the click on the limit button. Should that have been the first click of a double
        // click, the second must neither close the popup at once nor move the slider, so it settles as a popup does.
        var group = Require<OpacityGroup>();
        group.Interactable = false;
        Owner.Add<GameTimer>().Construct(() => group.Interactable = true, PopupBase.SettleMs / 1000);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (LostItsFactory)
        {
            Close();
        }
    }

    private void StoreLimit(ItemData item)
    {
        if (LostItsFactory)
        {
            return;
        }
        var limit = StringToLimit(LimitSlider.GetCurrentValue());
        if (_factory is null)
        {
            RecipieManager.Instance.SetRecipie(item.id, limit);
        }
        else
        {
            _factory.SetLimit(item.id, limit);
        }
        UpdateData(item);
    }
}
