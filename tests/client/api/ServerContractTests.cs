/*
 * Walks one guest account through the client's loaders against an in-process server and checks
 * what each delivers. The steps of the single test share the account, the server state and the
 * client singletons, so a step often needs what an earlier one left behind. Load and Call run one
 * loader, record the source text of the call and insist on a single usable result. Show gathers
 * picture addresses along the way. At the end the log, the pictures and the list of loader methods
 * found by reflection are checked against what was gathered.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Corvane.Server;
using Relationship = Corvane.Client.Model.Relationship;
using ServerRelationship = Corvane.Server.Relationship;

namespace Corvane.Client.Tests;

/// <summary>One guest calls every loader against the local server, which shares no type with the client.</summary>
public sealed class ServerContractTests : IDisposable
{
    readonly TestServer server = new();
    /// <summary>
    /// Built in the constructor because it needs the configuration and the request handler of the
    /// server field, which a field initializer may not refer to.
    /// </summary>
    readonly ApiTestApp app;
    /// <summary>
    /// Source texts of the loader calls, such as "(ok, fail) =&gt; RatLoader.Load(ok, fail)",
    /// searched at the end for loader methods that nobody called.
    /// </summary>
    readonly List<string> calls = [];
    /// <summary>
    /// A set, so that a picture shared by several things is fetched once.
    /// </summary>
    readonly HashSet<string> pictures = [];
    /// <summary>
    /// Zero until SignIn has run; the later steps pass it as the user's ID.
    /// </summary>
    uint me;

    public ServerContractTests() =>
        app = new ApiTestApp(server.ConfigJson, configure: platform => platform with { HttpHandler = server });

    /// <summary>
    /// The guest as the server holds it. Comparing it with a loader's result shows whether both
    /// sides agree.
    /// </summary>
    ArrangedUser State => server.Player;

    ArrangedUser Moss => server["Moss"];

    public void Dispose()
    {
        // The app goes first, since its requests are handled by the server.
        app.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Every_loader_delivers_a_filled_result()
    {
        // The order matters. Catalogue creates the Player and GameData instances that SignIn and
        // Kinds use, Sharing needs a picture gathered before it, and Accounts deletes the user and
        // so comes last.
        Catalogue();
        SignIn();
        Kinds();
        Profile();
        People();
        Draws();
        PackActions();
        Vault();
        Trades();
        Markets();
        Auctions();
        Arcade();
        Forum();
        News();
        Sharing();
        Accounts();

        // A loader may deliver a result and still log a complaint, so the log is checked as well.
        Assert.DoesNotContain(app.LogLines, entry => entry.Level >= LogLevel.Warning);
        Assert.DoesNotContain(pictures, url => Download(url) is null);
        // The leading space and the bracket keep one name from matching inside another: "
        // VaultLoader.Load(" is not found in "VaultLoader.LoadCollection(". A loader passed as a
        // bare method group has neither, so it needs a lambda call elsewhere to count.
        Assert.DoesNotContain(LoaderEntries(), entry => !calls.Exists(call => call.Contains($" {entry}(")));
    }

    void Catalogue()
    {
        Assert.Equal("1.0.0", Load<string>((ok, fail) => ClientVersionLoader.Load(ok, fail)));
        // Compares the client's parameter with the server's own rule, so a change on one side
        // alone shows up here.
        Assert.Equal(Rules.PackSize, Load<ConfigParameters>((ok, fail) => ParameterLoader.Load(ok, fail)).packSizeXL);
        Load<Dictionary<string, string>>((ok, fail) =>
            StringBundleLoader.Load($"{TestServer.Address}/locale/fr/default/UI.json", ok, fail));
        Show(Load<List<string>>((ok, fail) => AvatarsLoader.Load(ok, fail)), name => [BaseUser.AvatarToPicURL(name)]);
        Show(Load<Dictionary<uint, Collection>>((ok, fail) => CollectionLoader.Load(ok, fail)).Values,
            collection => [collection.IconURL, collection.FeatImageURL]);
        Show(Load<Dictionary<uint, AchievementDefinition>>((ok, fail) => AchievementLoader.Load(ok, fail)).Values,
            achievement => [achievement.ImageURL]);
        // A modifier has a picture per card family, so families 1 to 8 give eight addresses for
        // each modifier.
        Show(Load<Dictionary<uint, Modifier>>((ok, fail) => ModifierLoader.Load(ok, fail)).Values,
            modifier => Enumerable.Range(1, 8).Select(family => modifier.GetImageURL((GameConstants.CardFamily)family)));
        // Collection 10 has to be a retired one on the server.
        Assert.True(Load<Collection>((ok, fail) => SingleCollectionLodaer.Load(10, ok, fail)).Retired);
        Assert.NotEmpty(Load<CollectionTextDTO>((ok, fail) => CollectionTextLoader.Load(1, ok, fail)).intro!);
        // The callback takes two values. Both are dropped, and being called at all counts as
        // success.
        Call((ok, fail) => RefreshLoader.Load("0", (_, _) => ok(), fail));

        Player.Create();
        GameData.Create();
        MarketManager.Create();
        MarketManager.Instance.LoadMarkets();
        // Lets the requests begun by the new instances finish before the next step relies on their
        // data.
        app.Settle();
    }

    // The server looks kinds up for a session only.
    void Kinds()
    {
        Load<Dictionary<string, KindDTO>?>((ok, fail) => KindLoader.Load(["*07"], ok, fail));
        Load<Dictionary<string, KindDTO>?>((ok, fail) => KindLoader.LoadCollections([1], ok, fail));
        // The load has no callback, so Settle must run before GameData.Kinds is read. The keys
        // come from the collections that GameData loaded in Catalogue.
        GameData.Instance.LoadKindsByCollections([.. GameData.Collections.Keys], null);
        app.Settle();
        Show(GameData.Kinds.Values, kind => [kind.ImageURL, kind.ImageLargeURL, kind.SilhouetteURL]);
    }

    void SignIn()
    {
        // The reply carries the ID as text, while the client works with a number.
        me = uint.Parse(Load<LoginResponseDTO>((ok, fail) => UserAuthLoader.Load("GUEST", "guest", null, ok, fail)).id);
        Player.Instance.OnGetUserID(me);
        // The argument is evaluated first: the loader opens the session on the server, and its
        // string then starts the session in the app. The balances set next on the server are large
        // enough for the purchases and bets of later steps.
        app.StartSession(me, Load<string>((ok, fail) => StartSessionLoader.StartSession(me, ok, fail)));
        (State.Credits, State.Tickets) = (50_000, 500);
        Call((ok, fail) => PostLogLoader.Post(me, new LogDTO("PING"), ok, fail));
    }

    void Profile()
    {
        // The new name is expected again further down, as the author of a reply in Forum.
        Call((ok, fail) => ChangeProfileLoader.Load(me, "Juniper", "avatar/penguin", PlayStyles.STYLE_COOP, ok, fail));
        var account = Load<PlayerDTO>((ok, fail) => PlayerLoader.Load(me, ok, fail));
        // The amounts were set on the server behind the client's back in SignIn, so they can only
        // have come with this reply.
        Assert.Equal(("Juniper", 50_000, 500), (account.display_name, account.credits, account.tickets));
        // Leaves at least one entry behind, which the next load needs because an empty dictionary
        // fails. The ampersand is there because it separates fields in form-encoded text.
        Call((ok, fail) => UserDataModifyLoader.SetData(me, "status", new { message = "Fish & chips" }, ok, fail));
        Load<Dictionary<string, object>>((ok, fail) => UserDataLoader.LoadAll(me, ok, fail));
        Load<Dictionary<string, object>>((ok, fail) => UserDataLoader.LoadSingle(Moss.Id, "scrapbook", ok, fail));
        // Puts collection 2 on the list that the next line must find it in.
        Call((ok, fail) => SetToDoLoader.Load(2, "COLLECTION", 1, ok, fail));
        Assert.Contains(Load<List<ToDoItem>>((ok, fail) => ToDoLoader.Load(me, ok, fail)), item => item.CollectionID == 2);
        Load<List<Achievement>>((ok, fail) => UserAchievementLoader.Load(Moss.Id, ok, fail));
    }

    void People()
    {
        Show(Load<List<Rat>>((ok, fail) => RatLoader.Load(ok, fail)), rat => [BaseUser.AvatarToPicURL(rat.Avatar)]);
        Show(Load<List<NPC>>((ok, fail) => RandomPlayersLoader.Load(ok, fail)), user => [user.PicURL]);
        // Sets the other direction of the friendship on the server. The guest follows Moss and
        // Moss trusts the guest, so mixing up the two directions would fail the checks below.
        Moss.Regard(State, ServerRelationship.Trust);
        Load<List<NPC>>((ok, fail) => FriendManagementLoader.Load(Moss.Id, Relationship.FriendFollow, 2, "Slow", ok, fail));
        var friend = Assert.Single(Load<List<NPC>>((ok, fail) => NPCListLoader.LoadFriends(me, "", ok, fail)));
        Assert.Equal(("Moss", 2, "Slow"), (friend.DisplayName, friend.group, friend.note));
        Assert.Equal(Relationship.FriendFollow, friend.relationshipToUser);
        Assert.Equal(Relationship.FriendTrust, friend.relationshipFromUser);
        Load<List<NPC>>((ok, fail) => NPCListLoader.LoadFollowers(me, ok, fail));
        // Added by hand, since no loaded user needs to have this avatar.
        pictures.Add(BaseUser.AvatarToPicURL(BaseUser.FALLBACK_AVATAR));
    }

    void Draws()
    {
        var prizes = Load<List<DrawCardPrize>>((ok, fail) => DrawCardLoader.Load(ok, fail));
        // The first prize must be a card for this choice to work.
        Assert.Equal(prizes[0].KindID, Load<Item>((ok, fail) => DrawCardItemLoader.LoadItem(prizes[0], ok, fail)).KindID);
        // Loads a second draw for the credits choice. Its fourth prize has to be the credits one,
        // or the type check fails.
        var credits = Assert.IsType<DrawCardCredits>(Load<List<DrawCardPrize>>(DrawCardLoader.Load)[3]).credits;
        Assert.Equal(credits, Load<int>((ok, fail) => DrawCardCreditsLoader.LoadCredits(credits, ok, fail)));
    }

    void PackActions()
    {
        // The first three cards are used up in making the Lighthouse, and the other three are the
        // gadgets applied or saved below.
        State.SetPack("Herring", "Day Sailer", "Ship's Wheel", "Padlock", "Watch Cat", "Lucky Clover");
        Assert.Equal(6, Load<PlayerPack>((ok, fail) => PackLoader<PlayerPack>.Load($"{me}", ok, fail)).PackCount);
        var made = Load<Item>((ok, fail) =>
            MakeLoader.Load(Ids("Herring", "Day Sailer", "Ship's Wheel"), Arranger.KindId("Lighthouse"), me, ok, fail));
        // Each gadget is applied to the made card and then undone, so the flag is seen both set
        // and cleared.
        Assert.True(Apply("Padlock").IsSafe());
        Assert.False(Load<Item>((ok, fail) => UnlockLoader.Load(made, ok, fail)).IsSafe());
        Assert.True(Apply("Watch Cat").IsPackPet);
        Assert.False(Load<Item>((ok, fail) => UnlockPackPetLoader.Load(made, ok, fail)).IsPackPet);
        // The saved card is the one entry that the special items must then hold.
        Call((ok, fail) => SaveLoader.Load(State.Card("Lucky Clover").Id, null, ok, fail));
        Assert.Single(Load<BasePack>((ok, fail) => SpecialItemLoader.Load(me, ok, fail)).Items);

        // The loader's callback gives two values and the second is the item to check. The function
        // captures made, so it can be called only after that card exists.
        Item Apply(string gadget) =>
            Load<Item>((ok, fail) => GadgetLoader.Load(State.Card(gadget).Id, made.ID, (_, item) => ok(item), fail));
    }

    void Vault()
    {
        string[] last = ["Snail", "Oak Leaf", "Toadstool", "Paw Print", "Campfire"];
        // The rest of the collection goes straight into the vault on the server and the five left
        // out become the pack. Vaulting these five through the client completes the collection,
        // hence five items and one feat.
        var cards = State.VaultCollection("Deep Woods", except: last).SetPack([.. last]).Cards.Select(card => card.Id).ToList();
        var vaulted = Load<VaultCardsDTO>((ok, fail) => VaultActionLoader.Load(cards, ok, fail));
        Assert.Equal((5, 1, State.Credits), (vaulted.items!.Count, vaulted.feats!.Count, vaulted.credits));
        Call((ok, fail) => VaultFavoriteLoader.Load(cards[0], ok, fail));
        // Five cards arranged on the server and five vaulted by the client make ten. Asking for
        // collection 2 gives the same ten, as the vault holds nothing else.
        Assert.Equal(10, Load<List<VaultItem>>((ok, fail) => VaultLoader.Load(me, ok, fail)).Count);
        Assert.Equal(10, Load<List<VaultItem>>((ok, fail) => VaultLoader.LoadCollection(me, 2, ok, fail)).Count);
        var stats = Load<List<VaultStat>>((ok, fail) => VaultStatLoader.Load(me, ok, fail));
        Assert.NotEmpty(stats.Single(stat => stat.Collection.ID == 2).Feat!.Badges);
        // Covers both pictures of badges 1 to 5, whether or not the guest has earned them.
        Show(Enumerable.Range(1, 5).Select(id => new FakeBadge(id, 0)), badge => [badge.ImageURL, badge.InactiveImageURL]);
    }

    void Trades()
    {
        State.SetPack("Herring", "Dolphin");
        Moss.SetPack("Snail");
        var moss = Load<NPC>((ok, fail) => NPCLoader.Load("Moss", ok, fail));
        // Offers a Herring and 10 credits for the Snail. The 10 must come back as user1Credits in
        // the pending trade.
        var proposal = new ProposedTrade(Card(Moss, "Snail"), moss) { offeredCard = Card(State, "Herring"), offeredCredits = 10 };
        var proposed = Load<ProposeTradeResponse>((ok, fail) => ProposeTradeLoader.Load(me, proposal, ok, fail)).Trade;
        var pending = Assert.Single(Load<List<Trade>>((ok, fail) => PendingTradeLoader.Load(me, ok, fail)));
        Assert.Equal((proposed.id, "Moss", 10, true), (pending.id, pending.displayName, pending.user1Credits, pending.outgoing));
        // Moss has to accept before Pim proposes, because the Snail that Pim's trade names reaches
        // the guest through this one.
        Moss.AnswerTrade(accept: true);
        var incoming = server["Pim"].ProposeTrade(State, "Tulip", "Snail");
        Assert.Equal(incoming,
            Load<ResolveTradeDTO>((ok, fail) => ResolveTradeLoader.Load(incoming, "ACCEPTED", ok, fail)).trade);
        Load<List<NPC>>((ok, fail) => NPCListLoader.LoadTraders(me, ok, fail));

        // Rats and players share the pack and transaction code, so the rat is wrapped as an NPC.
        var rat = new NPC(Load<List<Rat>>(RatLoader.Load)[0]);
        var hoard = Load<NPCPack>((ok, fail) => PackLoader<NPCPack>.Load($"{rat.UserID}", ok, fail));
        var steal = new UserTransaction(hoard.Items[0], rat) { offeredCard = Card(State, "Dolphin") };
        // Fixes the outcome of the next steal. It must be set before the request, or the result
        // would be left to the roll.
        server.Arrange.NextRoll(Roll.Steal, succeeds: true);
        Assert.Equal("SUCCESS", Load<StealDTO>((ok, fail) => StealLoader.Load(me, steal, ok, fail)).status);
    }

    void Markets()
    {
        var records = Load<OrderedDictionary<uint, MarketDTO>>((ok, fail) => MarketsLoader.Load(ok, fail));
        var markets = records.Values.Select(record => new Market(record)).ToList();
        Show(markets, market => [market.IconURL, market.SelectedIconURL, market.BackgroundURL]);
        // Picks the two special markets by their flags, since each has a load method of its own.
        var (retired, refresh) = (markets.Find(market => market.PropRetired)!, markets.Find(market => market.PropRefresh)!);
        Assert.NotEmpty(Load<MarketPack>((ok, fail) => MarketLoader.LoadRetired(retired, new MarketFilter(), ok, fail)).Items);
        Assert.NotEmpty(Load<MarketPack>((ok, fail) => MarketLoader.LoadRefresh(refresh, new MarketFilter(), ok, fail)).Items);
        var offer = Load<MarketPack>((ok, fail) => MarketLoader.Load(markets[0], ok, fail)).Items[0];
        var bought = Load<PurchaseDTO>((ok, fail) =>
            MarketPurchaseLoader.Load(offer.KindID, offer.Price, markets[0].ID, me, ok, fail));
        // Both sides are read after the purchase, so the balance in the reply must equal what the
        // server now holds.
        Assert.Equal((offer.KindID, State.Credits), (bought.item!.kind_id, bought.credits));
    }

    void Auctions()
    {
        // The index is a uint and therefore a key of the ordered dictionary, not a position in it.
        var market = Load<OrderedDictionary<uint, MarketDTO>>(MarketsLoader.Load)[Arranger.MarketId("Auctions")];
        var lot = Load<MarketPack>((ok, fail) => AuctionLoader.LoadAuction(new Market(market).AuctionFilter!, ok, fail)).Items[0];
        var bought = Load<PurchaseDTO>((ok, fail) => AuctionPurchaseLoader.Load(lot.ID, lot.Price, market.id, ok, fail));
        // The lot's ID is also the ID of the item won. That is why the next lines can list the
        // same ID again and then take it off.
        Assert.Equal(lot.ID, bought.item!.id);
        var listed = Load<CreateAuctionDTO>((ok, fail) => CreateAuctionLoader.Load(lot.ID, 0, 3_600_000, 200, 100, ok, fail));
        Assert.Equal(lot.ID, listed.auction.item_id);
        Call((ok, fail) => DeListLoader.Load(lot.ID, ok, fail));
    }

    void Arcade()
    {
        var themes = Load<List<GameTheme>>((ok, fail) => GameThemesLoader.Load(ok, fail));
        State.Draws = 1;
        // Arranged before the request so that the prize is known: 30 credits, one draw and a
        // Snail.
        server.Arrange.NextPrize(30, draws: 1, card: "Snail");
        var prize = Load<ArcadePrize?>((ok, fail) => VexlingGamePrizeLoader.Load(Game("betting"), ok, fail))!;
        Assert.Equal((30u, 1u, (uint)State.Credits), (prize.Prizes, prize.Draws, prize.Balance));
        Assert.Equal(Arranger.KindId("Snail"), prize.WonItem!.KindID);
        Load<SolitaireBetResponse?>((ok, fail) => SolitaireGameBetLoader.Load(Game(GameConstants.SOLITAIRE_TICKETS), ok, fail));
        var award = Load<ArcadePrize?>((ok, fail) =>
            SolitaireGamePrizeLoader.Load(Game(GameConstants.SOLITAIRE_TICKETS_GREAT_WIN), ok, fail))!;
        // The audit number has to grow from one prize to the next, even across different games.
        Assert.True(award.Prizes > 0 && award.Audit > prize.Audit);

        server.Arrange.NextPrize(7);
        Assert.Equal(7, Load<PrizeEscrow>((ok, fail) => GamePrizeEscrowLoader.Load(Game("flipping"), 3, ok, fail)).Prizes.Pop());
        // The left side is evaluated before the loader runs, so State.Credits is still the old
        // balance and the 7 must be added. Moving the load into an earlier statement would count
        // it twice.
        Assert.Equal(State.Credits + 7, Load<PrizeClaim>((ok, fail) => PrizeClaimLoader.Load(7, 0, ok, fail)).credits);

        var bundle = Load<Dictionary<uint, Product>>((ok, fail) => ProductLoader.Load(ok, fail))[1];
        Assert.Equal(Product.ProductTypeEnum.CREDIT_BUNDLE, bundle.ProductType);
        // Again the old balance is read first, then the purchase runs, so the bundle's quantity is
        // added here.
        Assert.Equal(
            State.Credits + bundle.Quantity,
            Load<CreditsAndTicketsDTO>((ok, fail) => PurchaseResourceLoader.Load(bundle.ID, ok, fail)).credits);

        // Single throws when no theme or more than one carries the tag, so a tag must name exactly
        // one theme.
        uint Game(string tag) => themes.Single(theme => theme.HasTag(tag)).GameDefinitions[0].ID;
    }

    void Forum()
    {
        Show(Load<List<ForumTopic>>((ok, fail) => ForumTopicsLoader.Load(ok, fail)), topic => [topic.ImageURL]);
        var thread = Load<Comment>((ok, fail) => PostCommentLoader.PostNewThead(1, "Anyone?", "Hello", ok, fail));
        // A new thread must come first in its topic.
        Assert.Equal(thread.ID, Load<List<Comment>>((ok, fail) => CommentsLoader.LoadFromTopic(1, ok, fail))[0].ID);
        // Moss answers before the guest does, which lets the check below show that replies come
        // oldest first.
        Moss.Reply(thread.ID, "Me");
        var reply = Load<Comment>((ok, fail) => PostCommentLoader.ReplyToComment(thread, "Good", ok, fail));
        var replies = Load<List<Comment>>((ok, fail) => CommentsLoader.LoadReplys(thread, ok, fail));
        Assert.Equal([("Moss", "Me"), ("Juniper", "Good")], replies.Select(each => (each.DisplayName, each.Text)));
        Call((ok, fail) => ReportCommentLoader.ReportComment(replies[0].ID, ok, fail));
        // The reply goes before its thread, so that it still exists when it is removed.
        Assert.True(Load<bool>((ok, fail) => RemoveCommentLoader.RemoveComment(reply.ID, ok, fail)));
        Assert.True(Load<bool>((ok, fail) => RemoveCommentLoader.RemoveCommentThread(thread.ID, ok, fail)));

        Load<ActivityDTO>((ok, fail) => SendMessageLoader.ShoutToUser(Moss.Id, "Hear ye", ok, fail));
        var sent = Load<ActivityDTO>((ok, fail) => SendMessageLoader.WhisperToUser(Moss.Id, "Psst", ok, fail));
        // Wraps the sent message as an activity, because replies are loaded by another overload
        // for activities than for comments. The message itself is the first entry.
        var whisper = new Activity(sent, me, me);
        Assert.Equal("Psst", Load<List<Comment>>((ok, fail) => CommentsLoader.LoadReplys(whisper, ok, fail))[0].Text);
    }

    void News()
    {
        // Clears just these two flags, so whatever else the server keeps quiet stays quiet.
        server.Game.Quiet &= ~(Quiet.Announcements | Quiet.DailyReward);
        // Moves the server's own clock, so the test does not wait.
        server.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Contains(Load<AnnouncementList>((ok, fail) => AnnouncementLoader.Load(ok, fail)).Announcements, each => each.collectionId > 0);
        Assert.True(Load<DailyRewardDTO>((ok, fail) => DailyRewardLoader.Load(0, ok, fail)).totalCredits > 0);

        Moss.SendMessage(State, "Hello");
        // The chain runs from left to right: Moss steals, then the guest lists the Dolphin, then
        // Moss buys that listing.
        Moss.Steal(State, "Tulip", "Snail").BuyAuction(State.ListAuction("Dolphin", 200, 100));
        State.GrantAchievement("First Draw").SendCommand("PING");
        var gift = State.GrantAward(5);
        // ToList makes the eight polls happen here and once. Without it, each later pass over
        // polls would send new requests.
        var polls = Enumerable.Range(0, 8)
            .Select(_ => Load<NotificationList>((ok, fail) => NotificationsLoader.Load(ok, fail))).ToList();
        // The events arranged above must arrive as four different types, in whichever polls they
        // come.
        Assert.Equal(4, polls.SelectMany(poll => poll.notifications).DistinctBy(each => each.Type).Count());
        Call((ok, fail) => ClaimAwardLoader.Load(gift, ok, fail));

        State.PlayDraws(5);
        var feed = Load<ActivityList>((ok, fail) => UserActivityLoader.Load(me, 0, ok, fail));
        Assert.True(feed.HasMore);
        // The ID of the last activity held is the mark from which the next page continues. The
        // first page was asked for with 0.
        feed.Extend(Load<ActivityList>((ok, fail) => UserActivityLoader.Load(me, feed.activity[^1].item.id, ok, fail)));
        var texts = Load<Dictionary<string, string>>((ok, fail) =>
            StringBundleLoader.Load($"{TestServer.Address}/locale/en/default/UI.json", ok, fail));
        // The sentences are built from these texts, so they must be in place before any activity's
        // Text is read.
        app.AddTexts(GameConstants.TextBundle.UI, [.. texts.Select(text => (text.Key, text.Value))]);
        // The pattern catches empty text, a space at the start, two in a row or one before the
        // end, a raw "event-" key and an unfilled brace. "You gave Moss ." fails on the space
        // before the full stop.
        foreach (var activity in feed.GetVisibleActivities().Concat(polls.SelectMany(poll => poll.lookup.Activities.Values)))
        {
            // A missing name or card leaves a gap in the sentence.
            Assert.DoesNotMatch(@"^\s*$|^ |  | [.!]?$|event-|\{", activity.Text);
            // An activity need not have a picture. Those found join the set that is fetched at the
            // end.
            if (activity.Accessory is { } picture)
                pictures.Add(picture.imageURL);
        }
    }

    void Sharing()
    {
        // Any real picture will do as the upload, so the first one gathered is used.
        var picture = Download(pictures.First())!;
        var feat = new Feat(new FeatDTO()) { CollectionID = 2 };
        Call((ok, fail) => PostBinaryDataLoader.LoadKind(101, picture, ok, fail));
        Call((ok, fail) => PostBinaryDataLoader.LoadFeat(feat, picture, ok, fail));
        Call((ok, fail) => PostBinaryDataLoader.LoadAchievement(1, picture, ok, fail));
    }

    void Accounts()
    {
        // Links the guest to a Google sign-in and that one to an Apple sign-in. The second call
        // works only because g1 is known from the first, and the verification then reports the
        // Apple link.
        Call((ok, fail) => UserConnectLoader.Load("guest", "GUEST", "g1", "GOOGLE", ok, fail));
        Call((ok, fail) => UserConnectLoader.Load("g1", "GOOGLE", "a1", "APPLE", ok, fail));
        Assert.True(Load<VerifyResponseDTO>((ok, fail) => UserVerifyLoader.Load("GOOGLE", "g1", ok, fail)).appleId);
        Call((ok, fail) => UserDisconnectLoader.Load($"{me}", "APPLE", ok, fail));
        Call((ok, fail) => UserDeleteLoader.Load(me, ok, fail));
        // Signs in with the same g1 after the deletion. A different ID shows that the old account
        // is no longer tied to it.
        var fresh = Load<LoginResponseDTO>((ok, fail) =>
            UserAuthLoader.Load("GOOGLE", "g1", null, "Ann Lee", "a@b.example", ok, fail));
        Assert.NotEqual($"{me}", fresh.id);
    }

    /// <summary>The one result of a loader, which must be neither null nor an empty collection.</summary>
    T Load<T>(Action<Action<T>, Action<NetError>> load, [CallerArgumentExpression(nameof(load))] string call = "")
    {
        calls.Add(call);
        var outcome = app.Load(load);
        // Passes only with no errors and exactly one value, so a loader that calls back twice
        // fails, as does one that never does. An empty list or dictionary fails too, while false
        // and 0 pass, because they are neither null nor collections.
        Assert.True(outcome is { Errors: [], Values: [not (null or ICollection { Count: 0 })] },
            $"{call}\n{string.Join(", ", outcome.Errors)}\n{app.LogText}");
        return outcome.Value;
    }

    /// <summary>
    /// Adapts a loader whose callback has no value by delivering true. The text is handed on
    /// explicitly, as Load would otherwise record this wrapper and not the caller's lambda.
    /// </summary>
    void Call(Action<Action, Action<NetError>> load, [CallerArgumentExpression(nameof(load))] string call = "") =>
        Load<bool>((ok, fail) => load(() => ok(true), fail), call);

    /// <summary>Notes the pictures that the client would ask for.</summary>
    void Show<T>(IEnumerable<T> things, Func<T, IEnumerable<string>> urls) => pictures.UnionWith(things.SelectMany(urls));

    /// <summary>
    /// Asks the server directly, without the client's request code, and keeps only the path and
    /// query of the address. Null means that the body could not be decoded as a picture.
    /// </summary>
    Texture? Download(string url) =>
        Texture.Decode(server.Game.Handle(new ServerRequest("GET", new Uri(url).PathAndQuery, [])).Body);

    ulong[] Ids(params string[] names) => [.. names.Select(name => State.Card(name).Id)];

    /// <summary>
    /// A client-side item with no more than the two IDs filled in.
    /// </summary>
    static Item Card(ArrangedUser owner, string name) => new() { ID = owner.Card(name).Id, KindID = Arranger.KindId(name) };

    /// <summary>
    /// Lists the public static methods that each loader declares itself, written as they appear in
    /// a call. Reflection names the generic loader "PackLoader`1", which becomes
    /// "PackLoader&lt;PlayerPack&gt;", so a call with NPCPack alone would not count.
    /// </summary>
    static IEnumerable<string> LoaderEntries() =>
        from type in typeof(BaseLoader).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(BaseLoader))
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        select $"{type.Name.Replace("`1", "<PlayerPack>")}.{method.Name}";
}
