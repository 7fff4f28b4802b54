using System.Diagnostics.CodeAnalysis;

namespace Corvane.Client.Model;

/// <summary>One in-game market and the offers it last showed.</summary>
public sealed class Market
{
    const float PictureWaitSeconds = 1;

    public Market(MarketDTO dto)
    {
        UpdateMetadata(dto);
        // A new market's first filter outdates no read: none has been sent.
        if (PropAuction)
            MarketManager.Instance.auctionFilters[ID] = NewAuctionFilter();
        else
            MarketManager.Instance.marketFilters[ID] = new MarketFilter();
    }

    public uint ID { get; private set; }
    public string? Name { get; private set; }
    public bool Enabled { get; private set; }
    public int LevelMin { get; private set; }
    public int LevelMax { get; private set; }
    public bool Premium { get; private set; }
    public uint Currency { get; private set; }
    public int SortOrder { get; private set; }
    public string? Icon { get; private set; }
    public string? SelectedIcon { get; private set; }
    public string Background => Icon + "-bg";
    public bool PropTutorial { get; private set; }
    public bool PropAuction { get; private set; }
    public bool PropRetired { get; private set; }
    public bool PropRefresh { get; private set; }

    /// <summary>The offers, set as soon as they arrive: their kinds may still be on the way.</summary>
    public MarketPack? Pack { get; private set; }

    public string IconURL => $"{Config.Settings.asset_path}/markets/{Icon}.png";
    public string SelectedIconURL => $"{Config.Settings.asset_path}/markets/{SelectedIcon}.png";
    public string BackgroundURL => $"{Config.Settings.asset_path}/markets/backgrounds/{Background}.jpg";

    /// <summary>Setting it changes the offers' key: only the reply to a search of the filter set last is shown.</summary>
    [DisallowNull]
    public AuctionFilter? AuctionFilter
    {
        get => MarketManager.Instance.auctionFilters.GetValueOrDefault(ID);
        set
        {
            Copies.Change(Key);
            MarketManager.Instance.auctionFilters[ID] = value;
        }
    }

    /// <inheritdoc cref="AuctionFilter"/>
    [DisallowNull]
    public MarketFilter? MarketFilter
    {
        get => MarketManager.Instance.marketFilters.GetValueOrDefault(ID);
        set
        {
            Copies.Change(Key);
            MarketManager.Instance.marketFilters[ID] = value;
        }
    }

    /// <summary>The key of the offers: a purchase here and a new filter change it.</summary>
    public CopyKey Key => CopyKey.Offers(ID);

    IEnumerable<Item> Offers => Pack?.Items ?? [];

    public void UpdateMetadata(MarketDTO dto)
    {
        ID = dto.id;
        Name = dto.name;
        Enabled = dto.enabled;
        LevelMin = dto.level_required;
        LevelMax = dto.level_max < 0 ? int.MaxValue : dto.level_max;
        Premium = dto.type == "PREMIUM";
        Currency = dto.currency == "CREDITS" ? GameConstants.CURRENCY_CREDITS : GameConstants.CURRENCY_TICKETS;
        SortOrder = dto.sort_order;
        Icon = dto.icon;
        SelectedIcon = dto.selectedIcon;

        if (string.IsNullOrEmpty(dto.properties))
            return;
        PropTutorial = dto.properties.Contains("tutorial");
        PropAuction = dto.properties.Contains("auction");
        PropRetired = dto.properties.Contains("retired");
        PropRefresh = dto.properties.Contains("refresh");
    }

    /// <summary>
    /// Requests the offers; "MARKET_CONTENT_LOADED" follows whether or not they arrive, from this read or from the later
    /// one that answers in its place. A reply read before a purchase here, or before the filter was set, is not applied,
    /// and is asked for again while <paramref name="stillNeeded"/> holds.
    /// </summary>
    public void Load(Func<bool>? stillNeeded = null)
    {
        // A market whose properties changed since it was made has no filter of its new sort yet.
        if (PropAuction)
            AuctionFilter ??= NewAuctionFilter();
        else if (PropRefresh || PropRetired)
            MarketFilter ??= new();
        Copies.Read<MarketPack>(Key, Send, OnOffersLoaded, OnOffersError, stillNeeded);
    }

    void Send(Action<MarketPack> loaded, Action<NetError> failed)
    {
        if (PropAuction)
            AuctionLoader.LoadAuction(AuctionFilter!, loaded, failed);
        else if (PropRefresh)
            MarketLoader.LoadRefresh(this, MarketFilter!, loaded, failed);
        else if (PropRetired)
            MarketLoader.LoadRetired(this, MarketFilter!, loaded, failed);
        else
            MarketLoader.Load(this, loaded, failed);
    }

    /// <summary>Re-prices the auctions whose price step has run out, and tells whether there was one.</summary>
    public bool Update()
    {
        if (!PropAuction || !Offers.OfType<AuctionItem>().Any(auction => auction.PriceRemainingFromNow <= 0))
            return false;
        foreach (var auction in Offers.OfType<AuctionItem>())
            auction.Update();
        return true;
    }

    public bool Admits(long level) => level >= LevelMin && level <= LevelMax;

    public bool NeedsRefresh()
    {
        if (PropRefresh)
            return false;
        return PropAuction
            ? Offers.OfType<AuctionItem>().Any(offer => offer.PriceRemainingFromNow <= 0 || offer.AuctionRemainingFromNow <= 0)
            : Offers.OfType<MarketItem>().Any(offer => offer.TimeRemainingFromNow <= 0);
    }

    AuctionFilter NewAuctionFilter() => new() { currency = Premium ? "TICKETS" : "CREDITS" };

    void OnOffersLoaded(MarketPack pack)
    {
        Pack = pack;
        var missing = Offers.Select(offer => offer.KindID).Where(kind => !GameData.Kinds.ContainsKey(kind)).ToArray();
        if (missing.Length == 0)
            AnnounceContent();
        else
            GameData.Instance.LoadKindsByIDs(missing, AnnounceContent, forceLoad: true);
    }

    void OnOffersError(NetError error)
    {
        AnnounceContent();
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    /// <summary>
    /// Asks for the offers' pictures first, so that their cards show whole rather than blank until the pictures come; a
    /// picture slow to come holds the offers back for no longer than <see cref="PictureWaitSeconds"/>.
    /// </summary>
    void AnnounceContent()
    {
        var kinds = Offers.Select(offer => GameData.Kinds.GetValueOrDefault(offer.KindID))
            .OfType<Kind>().Where(kind => kind.Published).DistinctBy(kind => kind.ID).ToList();
        int waiting = kinds.Count;
        bool announced = false;
        Routine? late = null;
        foreach (var kind in kinds)
            CallbackSpriteRequest.CreateAndSendRequest(kind.Image, _ => Arrived(), Arrived, kind.ImageURL);
        if (waiting == 0)
            Announce();
        else if (!announced)
            late = RoutineRunner.Instance.StartRoutine(AnnounceLate());

        void Arrived()
        {
            if (--waiting == 0)
                Announce();
        }

        IEnumerator<Wait> AnnounceLate()
        {
            yield return Wait.RealSeconds(PictureWaitSeconds);
            Announce();
        }

        void Announce()
        {
            if (announced)
                return;
            announced = true;
            if (late is not null)
                RoutineRunner.Instance.StopRoutine(late);
            EventManager.DispatchEvent(GameEvents.MARKET_CONTENT_LOADED, this);
        }
    }
}
