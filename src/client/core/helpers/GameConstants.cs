/*
 * Holds values that many classes must agree on, and two lookups over them. An enum member without
 * a written number is numbered by position from 0, so a member inserted in the middle shifts those
 * after it. The colours are built once by Rgb when the type is initialised, and GetColorForFamily
 * picks among them. Both lookups answer a value they do not list with a fallback, white or an
 * empty key, instead of throwing, so a forgotten case shows up on screen and not as an error.
 */
namespace Corvane.Client.Core;

/// <summary>The enumerations, fixed texts, limits and colours that the whole game shares.</summary>
public static class GameConstants
{
    public enum GameMode { pack, explorer, vault, markets, arcade, encyclopedia, proposeTrade, steal }

    /// <summary>
    /// FAMILY_ANY is 0, FAMILY_BLUEBERRY 1 and FAMILY_SPECIAL 10. A new family also needs an arm in
    /// GetColorForFamily, or it is drawn white.
    /// </summary>
    public enum CardFamily
    {
        FAMILY_ANY, FAMILY_BLUEBERRY, FAMILY_LIME, FAMILY_BANANA, FAMILY_MANDARIN, FAMILY_CHOCOLATE, FAMILY_CHERRY,
        FAMILY_COTTON_CANDY, FAMILY_LAVENDER, FAMILY_GADGETS, FAMILY_SPECIAL,
    }

    /// <summary>
    /// ACTION_NONE is 0, so a field of this type that was never assigned means no action.
    /// </summary>
    public enum Actions { ACTION_NONE, ACTION_STEAL, ACTION_TRADE, ACTION_MAKE, ACTION_VAULT, ACTION_GADGET }

    public enum Filter { ToDo, Active, Retired, Incomplete, Complete, All, Feats, Foils, Blings, Achievements, SpecialItems }

    public enum Sort { Name, Family, Published, Retired, Complete, Feat, Acquired, Order, CollectionName, IssueNumber, Limit }

    public enum VaultCardFilter { Default, Foil, Decal, Bling, Premium, Low_Issue, All }

    /// <summary>
    /// The numbering skips 2, so a cast from 2 succeeds but yields a value that equals no member.
    /// </summary>
    public enum MarketCategory { All = 0, Credit = 1, Ticket = 3, Auction = 4 }

    public enum PackSelection { CURRENT, PACK, SCRAPBOOK }

    public enum PackPickerCategory { Following, Group1, Group2, Group3, Rats, RecentTrades, RandomPacks, RecentSearches }

    public enum ArcadeGameType { VexlingCoins, VexlingTix, SolitaireCoins, SolitaireTix }

    public enum TextBundle { UI, Tooltips, Hints, Errors, Markets, Rats, Login }

    public enum LogChannel
    {
        Gif, UI, Network, Transactions, Player, Pooling, System, Forum, Markets, Dialogs, Header, Arcade, Vault, Pack, Rats,
    }

    public enum PortalEnum { LARKSPUR, MOBILE, MOBILE2, FACEBOOK }

    /// <summary>
    /// NONE comes last, so an unassigned Layout is PORTRAIT; code that means "no layout yet" has to
    /// set NONE itself.
    /// </summary>
    public enum Layout { PORTRAIT, LANDSCAPE, NONE }

    /// <summary>
    /// As this is a constant, the compiler settles comparisons with it, and branches for the other
    /// portals can be reported as unreachable.
    /// </summary>
    public const PortalEnum CURRENT_PORTAL = PortalEnum.MOBILE2;

    /// <summary>
    /// These numbers are not those of MarketCategory: 1 means tickets here but Credit there, so
    /// never cast one to the other.
    /// </summary>
    public const uint CURRENCY_CREDITS = 0;
    public const uint CURRENCY_TICKETS = 1;

    public const int CARD_FACING_UP = 1;
    public const int CARD_FACING_DOWN = 0;

    public const string FRIEND_FOLLOW = "FOLLOW";
    public const string FRIEND_UNFOLLOW = "UNFOLLOW";
    public const string FRIEND_TRUST = "TRUST";
    public const string FRIEND_BLOCK = "BLOCK";

    public const string LANGUAGE_ENGLISH = "en";
    public const string LANGUAGE_SPANISH = "es";
    public const string LANGUAGE_FRENCH = "fr";

    public const string GAME_THEME_CREDITS = "betting";
    public const string GAME_THEME_TICKETS = "betting-tickets";
    public const string SOLITAIRE_CREDITS = "solitaire-credits-wins";
    public const string SOLITAIRE_CREDITS_LOSS = "solitaire-credits-losses";
    public const string SOLITAIRE_CREDITS_GREAT_WIN = "solitaire-credits-great-wins";
    public const string SOLITAIRE_TICKETS = "solitaire-tickets-wins";
    public const string SOLITAIRE_TICKETS_LOSS = "solitaire-tickets-losses";
    public const string SOLITAIRE_TICKETS_GREAT_WIN = "solitaire-ticket-great-wins"; // singular on the server too

    public const float MIN_CARD_SCALE = 0.3f;
    public const float MAX_CARD_SCALE = 2f;
    public const int LIST_ITEM_SPACING = 8;

    public static readonly Color BLUEBERRY_COLOR = Rgb(0xCCEEFF);
    public static readonly Color LIME_COLOR = Rgb(0xE6FFAF);
    public static readonly Color BANANA_COLOR = Rgb(0xFFF1C2);
    public static readonly Color MANDARIN_COLOR = Rgb(0xFFDBBF);
    public static readonly Color CHOCOLATE_COLOR = Rgb(0xF2E0CE);
    public static readonly Color CHERRY_COLOR = Rgb(0xFFD9DD);
    public static readonly Color COTTON_CANDY_COLOR = Rgb(0xF4CFE8);
    public static readonly Color LAVENDER_COLOR = Rgb(0xDACEF2);
    public static readonly Color GADGET_COLOR = Rgb(0xA4A4A4);
    public static readonly Color HIGHLIGHT_SELECTED_COLOR = Rgb(0x425679);
    /// <summary>
    /// Shares its RGB with the selected colour; only the alpha of 125 / 255, about 0.49, tells the
    /// two apart.
    /// </summary>
    public static readonly Color HIGHLIGHT_MOUSEOVER_COLOR = Rgb(0x425679, alpha: 125);
    public static readonly Color HIGHLIGHT_TRANSPARENT_COLOR = Rgb(0x000000, alpha: 0);

    /// <summary>
    /// FAMILY_ANY and numbers outside the enum fall through to white, while gadgets and special
    /// cards share one grey.
    /// </summary>
    public static Color GetColorForFamily(CardFamily family) => family switch
    {
        CardFamily.FAMILY_BLUEBERRY => BLUEBERRY_COLOR,
        CardFamily.FAMILY_LIME => LIME_COLOR,
        CardFamily.FAMILY_BANANA => BANANA_COLOR,
        CardFamily.FAMILY_MANDARIN => MANDARIN_COLOR,
        CardFamily.FAMILY_CHOCOLATE => CHOCOLATE_COLOR,
        CardFamily.FAMILY_CHERRY => CHERRY_COLOR,
        CardFamily.FAMILY_COTTON_CANDY => COTTON_CANDY_COLOR,
        CardFamily.FAMILY_LAVENDER => LAVENDER_COLOR,
        CardFamily.FAMILY_GADGETS or CardFamily.FAMILY_SPECIAL => GADGET_COLOR,
        _ => Rgb(0xFFFFFF),
    };

    /// <summary>The key of the category's name in the UI bundle.</summary>
    public static string GetPackPickerCategoryStringKey(PackPickerCategory category) => category switch
    {
        PackPickerCategory.Following => "friend-following",
        PackPickerCategory.Group1 => "friend-groups-1",
        PackPickerCategory.Group2 => "friend-groups-2",
        PackPickerCategory.Group3 => "friend-groups-3",
        PackPickerCategory.Rats => "label-explorer-rats",
        PackPickerCategory.RecentTrades => "recent-trades",
        PackPickerCategory.RandomPacks => "friend-random-packs",
        PackPickerCategory.RecentSearches => "recent-searches",
        _ => "",
    };

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1: 0xCCEEFF gives 204, 238 and 255, so 0.8, 0.93 and
    /// 1. Red is not masked, so rgb must not exceed 0xFFFFFF or red would pass 1. The float divisor
    /// matters, since an integer division would turn every channel below 255 into 0.
    /// </summary>
    static Color Rgb(int rgb, int alpha = 255) =>
        new((rgb >> 16) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha / 255f);
}
