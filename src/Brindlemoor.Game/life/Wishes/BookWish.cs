namespace Brindlemoor;

/// <summary>A wish for a book about a skill. It has no authored side, so it quotes its line itself, as every wish shows.</summary>
public class BookWish(SkillType skill)
    : Wish(null, $"\"{Translator.Get(BaseText, Skill.SkillDatas[skill].possessiveNoun)}\"")
{
    public const string BaseText = "wish/book";

    public SkillType BookForSkill => skill;

    internal static Trader? Seller => TraderManager.Instance.Traders.GetValueOrDefault(TraderType.BOOK_SELLER);

    public override bool IsReadyToBeFufilled() => BookManager.Instance.GetBookAmount(skill) >= 1;

    public override TrackTarget GetTrackTarget() => BookOf(skill) is { } book && Seller is not null
        ? new TrackTarget(TraderType.BOOK_SELLER) { TraderItem = IsOnSale(book) ? book : null }
        : default;

    internal static ItemData? BookOf(SkillType skill) =>
        GameData.Get().SkillBooks.FirstOrDefault(entry => entry.Value == skill).Key;

    internal static bool IsOnSale(ItemData? book) => book is not null && Seller?.InventoryData.HasItem(book.id, 1) == true;
}
