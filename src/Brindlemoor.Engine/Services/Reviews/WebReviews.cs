namespace Brindlemoor.Engine;

/// <summary>
/// Reviews are left on a web page, whose address is the stored setting <see cref="AddressSetting"/>. Without it,
/// every request is refused.
/// </summary>
public sealed class WebReviews : IReviews
{
    public const string AddressSetting = "review_address";

    public void Request(Action<ReviewTicket?> answer)
    {
        var address = Host.Current.Settings.GetString(AddressSetting);
        Runtime.Post(() => answer(string.IsNullOrWhiteSpace(address) ? null : new ReviewTicket(address)));
    }

    public void Launch(ReviewTicket ticket, Action<ReviewError> answer)
    {
        var error = Host.Current.Links.Open(ticket.Address) ? ReviewError.None : ReviewError.PageNotOpened;
        Runtime.Post(() => answer(error));
    }
}
