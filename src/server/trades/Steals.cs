/*
 * Swaps one card between two players on a roll of chance. The route hands the request to Attempt,
 * which finds the victim, refuses what the rules forbid, starts the thief's wait and rolls against
 * Odds. Settle then records the outcome and, on success only, exchanges the cards.
 */
namespace Corvane.Server;

/// <summary>Taking a card from another's pack and leaving one in its place.</summary>
sealed class Steals(Game game)
{
    /// <summary>How long a thief must keep away from a pack after trying it.</summary>
    public const long WaitTime = 20 * Millis.Second;

    public static void Map(Routes routes) => routes.Post("/api/attemptSteal", call =>
    {
        var body = call.Body;
        var succeeded = call.Game.Steals.Attempt(
            call.Self(body.Id("user_1_id")), body.Id("user_2_id"), body.Id("user_1_item"), body.Id("user_2_item"));
        return new { status = Status(succeeded) };
    });

    /// <summary>The odds that the client shows: the better the card left behind, the better the chance.</summary>
    public static double Odds(Kind taken, Kind left)
    {
        var shortfall = Math.Max(taken.Points - left.Points, 0);
        // With 500 points taken and 200 left, the penalty is 300 within a family (odds 0.7) and
        // 360 across families (0.64). Equal points across families cost 24, so 0.976 at up to 1000
        // points. A better card left behind costs nothing, and the clamp gives 0.99.
        var penalty = taken.Family == left.Family ? shortfall : taken.Points == left.Points ? 24 : 1.2 * shortfall;
        return Math.Clamp(1 - penalty / Math.Max(Math.Max(taken.Points, left.Points), 1000), 0, 0.99);
    }

    public long Wait(long thiefId, long victimId) => game.Cooldowns.Remaining(thiefId, Matter(victimId));

    public bool IsAllowed(User thief, User victim) => victim.Role == Role.Rat
        || game.Relationships.Is(victim.Id, Relationship.Trust, thief.Id)
        || (thief.IsFreeForAll && victim.IsFreeForAll);

    public bool Attempt(long thiefId, long victimId, long leftId, long takenId)
    {
        // For AnyRatId the owner of the wanted card becomes the victim, and must be a rat; the
        // checks and the wait below then use that owner's id.
        var victim = game.Users[victimId == Rat.AnyRatId ? game.Cards[takenId].OwnerId : victimId];
        Refusal.Unless(victim.Id != thiefId && (victimId != Rat.AnyRatId || victim.Role == Role.Rat), Errors.ItemOwnerMismatch);
        var (left, taken) = (game.Cards.Playable(thiefId, leftId), game.Cards.Playable(victim.Id, takenId));
        Refusal.Unless(IsAllowed(game.Users[thiefId], victim), Errors.CoopInvalid);
        Refusal.Unless(!taken.IsSafe(game.Now), Errors.StealUserSafe);
        // Comes after the other checks, so that an attempt they refuse never reaches the wait, and
        // before the roll, so that a failed steal has to wait too.
        Refusal.Unless(game.Cooldowns.Renew(thiefId, Matter(victim.Id), WaitTime), Errors.StealUserSafe);

        var succeeded = game.Rolls(Roll.Steal, Odds(taken.Kind, left.Kind));
        Settle(left, taken, succeeded);
        return succeeded;
    }

    /// <summary>Carries out an attempt whose outcome is decided.</summary>
    public void Settle(Item left, Item taken, bool succeeded)
    {
        // Both owners are noted before the transfers, as each card goes to the other's owner.
        var (thiefId, victimId) = (left.OwnerId, taken.OwnerId);
        game.Notifications.OfActivity(victimId, game.Feed.Record(Event.Steal, thiefId, victimId, new
        {
            status = Status(succeeded),
            user_1_id = thiefId,
            user_1_kind = left.KindId,
            user_2_id = victimId,
            user_2_kind = taken.KindId,
        }));
        if (!succeeded)
            return;

        game.Cards.Transfer(taken, thiefId);
        game.Cards.Transfer(left, victimId);
        game.Awards.Count(thiefId, Deed.Steal);
    }

    static string Matter(long victimId) => $"steal/{victimId}";

    static string Status(bool succeeded) => succeeded ? "SUCCESS" : "FAIL";
}
