using System.Globalization;

namespace Brindlemoor;

/// <summary>The authored side of a wish: its line, and where it points the player.</summary>
public class WishData : Asset
{
    public string WishText = "";
    public ButtonData? TrackButtonData;
    public string TextFormat = "\"{0}\"";

    public virtual bool IsReadyToBeFufilled(Wish wish) => false;

    public virtual string GetWishText() => Quote(Translator.Get(WishText));

    public virtual TrackTarget GetTrackTarget(Wish wish) => TrackButtonData is null ? default : new(TrackButtonData);

    protected string Quote(string line) => string.Format(CultureInfo.InvariantCulture, TextFormat, line);
}
