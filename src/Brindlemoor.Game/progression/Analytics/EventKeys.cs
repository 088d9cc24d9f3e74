/*
 * Gives the senders of analytics events one shared set of names. Plain names can go to
 * AnalyticsManager.LogEvent as they stand, while those with {0} or {1} are templates that need
 * string.Format first. LogIntervalEvent does that for templates with {0} alone, putting the
 * milestone in its place. The service receives the strings and not the constants' names, so a
 * constant can be renamed freely, but a changed value starts a separate event.
 */
namespace Brindlemoor;

/// <summary>The names of analytics events. A name with placeholders is filled in by its sender.</summary>
public static class EventKeys
{
    public const string Review = "review";
    public const string UnlockColonist = "unlock_colonist";
    public const string LevelRecord = "level_record";
    public const string TierRecord = "tier_record";
    public const string CompleteTutorial = "complete_tutorial";
    /// <summary>
    /// Whatever looks this event up must use the string's exact spelling, which differs from the
    /// constant's name.
    /// </summary>
    public const string PressFactoryMood = "press_facotrory_mood";
    public const string ChangeTasks = "change_tasks";
    public const string TrackWish = "track_wish";
    public const string TrackComfortMod = "track_comfort_mod";
    public const string ExhaustColonist = "exhaust_colonist";
    public const string UpgradeFurniture = "upgrade_furniture";
    public const string StarveColonist = "starve_colonist";
    public const string PlaceFarms = "place_farms";
    public const string PlaceQuickRoom = "place_quick_room";
    public const string PlaceWalls = "place_walls";
    public const string LoadWorld = "load_world";
    public const string StartNewGame = "start_new_game";
    public const string UnlockColonistN = "unlock_colonist_{0}";
    /// <summary>
    /// Needs two arguments: with "a" and 5 it becomes new_a_level_5. LogIntervalEvent supplies only
    /// one, so string.Format would throw a FormatException there.
    /// </summary>
    public const string BreakLevelRecordN = "new_{0}_level_{1}";
    public const string BreakTierRecordN = "new_{0}_tier_{1}";
    /// <summary>
    /// Given to LogIntervalEvent, a milestone of 10 sends buy_books_10, so each milestone is an
    /// event of its own.
    /// </summary>
    public const string BuyNBooks = "buy_books_{0}";
    public const string EarnNMoney = "earn_money_{0}";
    public const string BuyGoodsWorthN = "buy_goods_worth_{0}";
    public const string NewTraderLevelN = "new_trader_level_{0}";
    public const string BuyPetN = "buy_pet_{0}";
    public const string OpenNFlyingGifts = "open_flying_gifts_{0}";
    public const string GoodsBuyerQuestsN = "goods_buyer_quests_{0}";
    public const string BookSellerQuestsN = "book_seller_quests_{0}";
    public const string GoodsSellerQuestsN = "goods_seller_quests_{0}";
    public const string GoodsBuyerQuestsGeneratedN = "goods_buyer_quests_generated_{0}";
    public const string BookSellerQuestsGeneratedN = "book_seller_quests_generated_{0}";
    public const string GoodsSellerQuestsGeneratedN = "goods_seller_quests_generated_{0}";
    /// <summary>
    /// Like the record templates above, this takes two values, and their order decides the name.
    /// </summary>
    public const string CompleteVisitorQuestN = "complete_visitor_quest_{0}_{1}";
    /// <summary>
    /// On and off are two names and not one with a parameter, so the sender has to choose between
    /// them.
    /// </summary>
    public const string EnablePriorityRanking = "enable_priority_ranking";
    public const string DisablePriorityRanking = "disable_priority_ranking";
    public const string MoodSample = "mood_sample";
    public const string MoodTargetReached = "mood_target_reached";
    /// <summary>
    /// Sign-in has a name for its start as well as for its outcomes, unlike the upload, download
    /// and user sync below.
    /// </summary>
    public const string CloudSignInStarted = "cloud_sign_in_started";
    public const string CloudSignInSuccess = "cloud_sign_in_success";
    public const string CloudSignInFailed = "cloud_sign_in_failed";
    public const string CloudUploadSuccess = "cloud_upload_success";
    public const string CloudUploadFailed = "cloud_upload_failed";
    public const string CloudDownloadSuccess = "cloud_download_success";
    public const string CloudDownloadFailed = "cloud_download_failed";
    public const string CloudUserSyncSuccess = "cloud_user_sync_success";
    public const string CloudUserSyncFailed = "cloud_user_sync_failed";
    public const string CloudConflictShown = "cloud_conflict_shown";
    public const string CloudConflictResolved = "cloud_conflict_resolved";
    public const string CloudRecoveryShown = "cloud_recovery_shown";
    public const string CloudRecoveryAccepted = "cloud_recovery_accepted";
    public const string CloudRecoveryDeclined = "cloud_recovery_declined";
}
