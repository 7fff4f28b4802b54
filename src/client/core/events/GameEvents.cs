namespace Corvane.Client.Core;

/// <summary>
/// The names of all bus events. A comment gives the payload; an event without one carries null. Some values differ from
/// their constant's name, so always use the constant.
/// </summary>
public static class GameEvents
{
    public const string APP_INIT_PARAMETERS_LOADED = "APP_INIT_PARAMETERS_LOADED";
    public const string APP_INIT_RATS_LOADED = "APP_INIT_RATS_LOADED";
    public const string APP_INIT_COLLECTIONS_LOADED = "APP_INIT_COLLETIONS_LOADED";
    public const string APP_INIT_ACHIEVEMENTS_LOADED = "APP_INIT_ACHIEVEMENTS_LOADED";
    public const string APP_INIT_MODIFIERS_LOADED = "APP_INIT_MODIFIERS_LOADED";
    public const string APP_INIT_PRODUCTS_LOADED = "APP_INIT_PRODUCTS_LOADED";
    public const string APP_INIT_GAME_THEMES_LOADED = "APP_INIT_GAME_THEMES_LOADED";
    public const string APP_INIT_MARKETS_LOADED = "APP_INIT_MARKETS_LOADED";
    public const string APP_INIT_AVATARS_LOADED = "APP_INIT_AVATARS_LOADED";
    public const string APP_INIT_ERROR = "APP_INIT_ERROR"; // NetError
    public const string APP_INIT_GAME_SERVICES = "APP_INIT_GAME_SERVICES";
    public const string APP_INIT_COMPLETE = "APP_INIT_COMPLETE";
    public const string APP_INIT_FAILED = "APP_INIT_FAILED"; // a NetError, or none
    public const string VERSION_INIT_COMPLETE = "VERSION_INIT_COMPLETE";
    public const string VERSION_INIT_FAILED = "VERSION_INIT_FAILED"; // NetError
    public const string PLAYER_INIT_COMPLETE = "PLAYER_INIT_COMPLETE";

    public const string PLAYER_INIT_FAILED = "PLAYER_INIT_FAILED"; // NetError
    public const string SESSION_STARTED = "SESSION_STARTED";
    public const string SESSION_ENDING = "SESSION_ENDING"; // the player's own logout: the session still holds
    public const string SESSION_ENDED = "SESSION_ENDED";
    public const string SCENE_LOADED = "SCENE_LOADED"; // SceneLoadManager.Scene
    public const string REQUEST_LOGIN = "USER_REQUEST_LOGIN";
    public const string LOGIN_COMPLETE = "LOGIN_COMPLETE";
    public const string LOGIN_ERROR = "LOGIN_ERROR"; // a text, a NetError or none; listeners must test the type
    public const string FACEBOOK_INITIALIZED = "FACEBOOK_INITIALIZED";
    public const string FACEBOOK_LINKED = "FACEBOOK_LINKED"; // none, or the Facebook user id (string)
    public const string FACEBOOK_CONNECTION_SUCCESS = "FACEBOOK_CONNECTION_SUCCESS";
    public const string FACEBOOK_CONNECTION_FAILURE = "FACEBOOK_CONNECTION_FAILURE"; // error text
    public const string GOOGLE_CONNECTION_SUCCESS = "GOOGLE_CONNECTION_SUCCESS";
    public const string GOOGLE_CONNECTION_FAILURE = "GOOGLE_CONNECTION_FAILURE"; // error text

    public const string PLAYER_ACCOUNT_LOADED = "PLAYER_ACCOUNT_LOADED";
    public const string PLAYER_PACK_LOADED = "PLAYER_PACK_LOADED";
    public const string PLAYER_PACK_UPDATED = "PLAYER_PACK_UPDATED";
    public const string PACK_LOAD_REQUESTED = "PLAYER_PACK_REQUESTED";
    public const string PLAYER_TRADES_LOADED = "PLAYER_TRADES_LOADED";
    public const string PLAYER_DATA_LOADED = "PLAYER_DATA_LOADED";
    public const string PLAYER_PROFILE_UPDATED = "PLAYER_PROFILE_UPDATED"; // none, or a NetError when the change failed
    public const string PLAYER_PROFILE_UPDATE_ERROR = "PLAYER_PROFILE_UPDATE_ERROR";
    public const string PLAYER_STATUS_UPDATED = "PLAYER_STATUS_UPDATED";
    public const string PLAYER_OPTIONS_UPDATED = "PLAYER_OPTIONS_UPDATED";
    public const string PLAYER_DATA_UPDATED = PLAYER_PROFILE_UPDATED;
    public const string PLAYER_DATA_UPDATE_FAILED = "PLAYER_DATA_UPDATE_FAILED";
    public const string PLAYER_SAVED_SPECIAL_ITEMS_LOADED = "PLAYER_SAVED_SPECIAL_ITEMS_LOADED";
    public const string NPC_PACK_LOADED = "NPC_PACK_LOADED";
    public const string STRINGS_LOADED = "STRINGS_LOADED";
    public const string STRINGS_LOAD_FAILED = "STRINGS_LOAD_FAILED"; // NetError
    public const string RECENT_SEARCH_ADDED = "RECENT_SEARCH_ADDED"; // user id (uint)
    public const string MAKE_CARD_DIALOG_CLOSING = "MAKE_CARD_DIALOG_CLOSING"; // the made Item
    public const string MARKETS_LOADED = "MARKETS_LOADED";
    public const string ALL_INITIAL_AWARDS_CLAIMED = "ALL_INITIAL_AWARDS_CLAIMED";
    public const string FIRST_NOTIFICATIONS_SHOWN = "FIRST_NOTIFICATIONS_SHOWN";
    public const string FIRST_ANNOUCEMENTS_SHOWN = "FIRST_ANNOUNCEMENTS_SHOWN";

    public const string SET_SPLITSCREEN_PARAMS = "SET_SPLITSCREEN_PARAMS"; // UserTransaction (steal) or ProposedTrade (trade)
    public const string CHANGE_GAME_MODE = "CHANGE_GAME_MODE"; // GameConstants.GameMode
    public const string CHANGE_CARD_SCALE = "CHANGE_CARD_SCALE";
    public const string CARD_TOUCHED = "CARD_TOUCHED"; // the touched card (CorvaneCard or CreditsCard)
    public const string DRAW_CARD_TOUCHED = "DRAW_CARD_TOUCHED"; // the touched DrawCard
    public const string TRADE_CARD_TOUCHED = "TRADE_CARD_TOUCHED"; // the touched TradeCard
    public const string COLLECTION_LISTING_TOUCHED = "COLLECTION_LISTING_TOUCHED"; // the touched CollectionListing
    public const string FEAT_CARD_TOUCHED = "FEAT_CARD_TOUCHED"; // the touched FeatCard
    public const string AVATAR_TOUCHED = "AVATAR_TOUCHED"; // avatar name text
    public const string ACHIEVEMENT_TOUCHED = "ACHIEVEMENT_TOUCHED"; // the touched AchievementCard
    public const string DRAW_CARD_COUNT_UPDATED = "DRAW_CARD_COUNT_UPDATED";
    public const string SCRAPBOOK_SAVE_REQUESTED = "SCRAPBOOK_SAVE_REQUESTED"; // a map from item id (ulong) to position (int)

    public const string INPUT_PINCH = "INPUT_PINCH";
    public const string INPUT_SWIPE_RIGHT = "INPUT_SWIPE_RIGHT";
    public const string INPUT_SWIPE_LEFT = "INPUT_SWIPE_LEFT";
    public const string INPUT_SWIPE_UP = "INPUT_SWIPE_UP";
    public const string INPUT_SWIPE_DOWN = "INPUT_SWIPE_DOWN";
    public const string INPUT_TAP_SCREEN = "INPUT_TAP_SCREEN";

    public const string MARKET_CONTENT_LOADED = "MARKET_CONTENT_LOADED"; // the Market
    public const string MARKET_AUCTION_FILTER_UPDATED = "MARKET_AUCTION_FILTER_UPDATED"; // AuctionFilter
    public const string MARKET_FILTER_UPDATED = "MARKET_FILTER_UPDATED"; // MarketFilter
    public const string CREDITS_UPDATED = "CREDITS_UPDATED"; // new credit balance (int)
    public const string TICKETS_UPDATED = "TICKETS_UPDATED"; // new ticket balance (int)
    public const string AVATARS_LOADED = "AVATARS_LOADED";
    public const string CAROUSEL_ITEM_SELECTED = "NPC_LIST_ITEM_SELECTED"; // the selected row's data item

    public const string VAULT_CONTENT_LOADING = "VAULT_CONTENT_LOADING";
    public const string VAULT_CONTENT_LOADED = "VAULT_CONTENT_LOADED"; // Vault.LoadType
    public const string VAULT_BACK_TO_COLLECTIONS = "VAULT_BACK_TO_COLLECTIONS";
    public const string VAULT_BACK_TO_PACK = "VAULT_BACK_TO_PACK";
    public const string VAULT_SET_FILTER_AND_SORT = "VAULT_SET_FILTER_AND_SORT"; // FilterAndSort
    public const string VAULT_TOGGLE_TODO = "VAULT_TOGGLE_TODO";
    public const string VAULT_FAVORITE_SET = "VAULT_FAVORITE_SET";
    public const string VAULT_SET_CURRENT_NPC = "VAULT_SET_CURRENT_NPC"; // user id (uint)
    public const string VAULT_SET_CURRENT_COLLECTION = "VAULT_SET_CURRENT_COLLECTION"; // Collection
    public const string VAULT_SPECIAL_ITEMS_UPDATED = "VAULT_SPECIAL_ITEMS_UPDATED";
    public const string VAULT_COLLECTION_LOADED = "VAULT_COLLECTION_LOADED"; // collection id (uint)

    public const string EXPLORER_SET_CURRENT_NPC = "EXPLORER_SET_CURRENT_NPC"; // user id (uint)
    public const string FRIENDS_LOADED = "FRIENDS_LOADED";
    public const string TRADERS_LOADED = "TRADERS_LOADED";
    public const string FOLLOWERS_LOADED = "FOLLOWERS_LOADED";

    public const string ACTION_BEGUN = "ACTION_BEGUN"; // GameConstants.Actions
    public const string END_ACTION = "END_ACTION";
    public const string SHOW_ACTION_CONFIRMATION = "SHOW_ACTION_CONFIRMATION"; // ProtoActionConfirmation
    public const string HIDE_ACTION_CONFIRMATION = "HIDE_ACTION_CONFIRMATION";
    public const string ACTION_CONFIRMATION_ALLOW_COMPLETION = "ACTION_CONFIRMATION_ALLOW_COMLPETION"; // bool
    // the card taken from its container
    public const string ACTION_CONFIRMATION_SET_PREVIEW_CARD = "ACTION_CONFIRMATION_SET_PREVIEW_CARD";
    public const string ACTION_CONFIRMATION_UPDATE_ITEM = "ACTION_CONFIRMATION_UPDATE_ITEM"; // Item

    public const string TRADE_ACCEPT = "TRADE_ACCEPT"; // Trade
    public const string TRADE_DECLINE = "TRADE_DECLINE"; // Trade
    public const string TRADE_CANCEL = "TRADE_CANCEL"; // Trade
    public const string TRADE_RESOLUTION_DIALOG_RETURN_CARD = "TRADE_RESOLUTION_DIALOG_RETURN_CARD"; // item id (ulong)
    public const string TRADE_RESOLUTION_DIALOG_RETURN_TRADE = "TRADE_RESOLUTION_DIALOG_RETURN_TRADE"; // trade id (uint)
    public const string TRADE_RESOLVED = "TRADE_RESOLVED"; // trade id (uint)
    public const string TRADE_RESOLVE_ERROR = "TRADE_RESOLVE_ERROR";
    public const string TRADE_UPDATED = "TRADE_UPDATED";

    public const string ACTIVITY_TOUCHED = "ACTIVITY_TOUCHED"; // Activity
    public const string FORUM_TOPIC_TOUCHED = "FORUM_TOPIC_TOUCHED"; // ForumTopic
    public const string FORUM_COMMENT_TOUCHED = "FORUM_COMMENT_TOUCHED"; // Comment
    public const string FORUM_THREAD_REMOVE = "FORUM_THREAD_REMOVE"; // Comment
    public const string FORUM_COMMENT_REMOVE = "FORUM_COMMENT_REMOVE"; // Comment
    public const string FRIEND_ITEM_TOUCHED = "FRIEND_ITEM_TOUCHED"; // the NPC
    public const string FRIEND_ITEM_PROMOTE = "FRIEND_ITEM_PROMOTE";
    public const string FRIEND_ITEM_DEMOTE = "FRIEND_ITEM_DEMOTE";
    public const string FRIEND_ITEM_UNFRIEND = "FRIEND_ITEM_UNFRIEND";
    public const string FRIEND_ITEM_CYCLE_GROUP = "FRIEND_ITEM_CYCLE_GROUP";
    public const string AWARD_CLAIMED = "AWARD_CLAIMED"; // award claim id (ulong)

    public const string ARCADE_GAME_CHANGED = "ARCADE_GAME_CHANGED"; // GameConstants.ArcadeGameType
    public const string PRIZE_RECIEVED = "PRIZE_RECIEVED"; // ArcadePrize
    public const string PRIZE_ERROR = "PRIZE_ERROR"; // NetError
    public const string CHANGE_BET_REQUESTED = "CHANGE_BET_REQUESTED";
    public const string END_PLAY = "END_PLAY";
    public const string CARD_FLIPPED = "CARD_FLIPPED";
    public const string BEGIN_PLAY = "BEGIN_PLAY";
    public const string GAME_READY = "GAME_READY";
    public const string PLAY_REQUESTED = "PLAY_REQUESTED";
    public const string CLOSE_VEXLING = "CLOSE_VEXLING";
    public const string CLOSE_MINIGAME = "CLOSE_MINIGAME";

    public const string NPC_PERMISSION_CHANGED = "NPC_PERMISSION_CHANGED"; // Relationship
    public const string PACK_GADGET_APPLIED = "PACK_GADGET_APPLIED"; // the changed Item
    public const string PACK_CARD_MADE = "PACK_CARD_MADE"; // the made Item
    public const string PACK_SAVE_COMPLETE = "PACK_SAVE_COMPLETE"; // CompletedSaveTransaction
    public const string PACK_VAULT_COMPLETE = "PACK_VAULT_COMPLETE"; // VaultResults
    public const string PACK_UNLOCK_COMPLETE = "PACK_UNLOCK_COMPLETE";
    public const string PACK_PURCHASE_COMPLETE = "PACK_PURCHASE_COMPLETE"; // PurchaseDTO
    public const string NOTIFICATION_POPPED_UP = "NOTIFICATION_POPPED_UP"; // the Activity to show as a pop-up
    public const string SET_NEW_NOTIFICATION_STATUS = "SET_NEW_NOTIFICATION_STATUS"; // bool
    public const string SCREEN_SIZE_CHANGED = "SCREEN_SIZE_CHANGED"; // the screen size (Vector2)
    public const string PRODUCTS_LOADED = "PRODUCTS_LOADED";
    public const string PRODUCT_LOAD_ERROR = "PRODUCT_LOAD_ERROR"; // NetError
}
