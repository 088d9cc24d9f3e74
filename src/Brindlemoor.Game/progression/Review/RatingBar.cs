/*
 * Turns a click on a child star into a rating from 1 to MaxRating. Clicks go through the Rating
 * setter, which redraws the stars before it tells the listeners, even if the value is unchanged.
 */
namespace Brindlemoor;

/// <summary>A row of stars, lit up to the one that was clicked.</summary>
public class RatingBar : PipPanel
{
    public const int InvalidRating = 0;

    private List<RatingStar> _ratingStars = [];
    private int _rating;

    public event Action<int>? OnRatingChanged;

    public int MaxRating => _ratingStars.Count;

    public int Rating
    {
        get => _rating;
        set
        {
            _rating = value;
            UpdateData(value);
            OnRatingChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Indexes start at 0, so a rating of 3 lights 0, 1 and 2.
    /// </summary>
    public virtual void UpdateData(int rating) => _ratingStars.ForEachIndexed((star, index) =>
        star.UpdateData(index < rating));

    protected override void OnCreate()
    {
        base.OnCreate();
        _ratingStars = GetAllInChildren<RatingStar>();
        _ratingStars.ForEachIndexed((star, index) => star.SmallButton.Button.Clicked.Add(() => Rating = index + 1));
    }
}
