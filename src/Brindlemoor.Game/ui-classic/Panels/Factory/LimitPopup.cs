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
        var step = Math.Max(0, Array.FindLastIndex(limitOptions, option => option <= limit));
        LimitSlider.slider.SetSilently(step);
        LimitSlider.slider.ShownAt = KnobBetweenSteps(step, limit);
        LimitSlider.slider.Changed.SetListener(_ => StoreLimit(data));

        var producing = _factory?.RecipieEnabledForFactory(data) ?? data.RecipieEnabled();
        InventoryText.Text = InventoryManager.Instance.Global.CountItem(data).ToString(CultureInfo.InvariantCulture);
        InventoryText.Color = producing ? defaultColor : limitedColor;
        LimitText.Text = LimitToString(limit);
        RecipieEnabledIndicator.SpinEnabled = producing;
    }

    public void Close() => Owner.Destroy();

    /// <summary>
    /// A limit that is none of the steps, such as a product's own 20, has the knob drawn where it lies between the step
    /// below and the step above (past 100 it nears the end as the limit grows), so that it never points at a limit that
    /// is not the one set. Null when the limit is a step.
    /// </summary>
    private static float? KnobBetweenSteps(int step, int limit)
    {
        if (step + 1 >= limitOptions.Length || limit <= limitOptions[step])
        {
            return null;
        }
        var (below, above) = (limitOptions[step], limitOptions[step + 1]);
        var share = above == int.MaxValue ? 1 - (float)below / limit : (float)(limit - below) / (above - below);
        return step + share;
    }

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
