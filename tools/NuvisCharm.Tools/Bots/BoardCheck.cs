/*
 * Compares what each slot holds with what the pieces say of themselves, and puts each mismatch
 * into words. The faults come lazily: BotPlay takes only the first before a turn and throws on it,
 * so later checks run only while earlier ones find nothing.
 */
using NuvisCharm.Battle;

namespace NuvisCharm.Tools.Bots;

/// <summary>What must hold whenever the player's turn begins.</summary>
public static class BoardCheck
{
    const float OffCentre = 0.01f;

    public static IEnumerable<string> FindFaults(BattleRoot battle)
    {
        if (Time.Scale != 1)
            yield return $"the time scale is {Time.Scale}";
        if (!battle.CanMove || !battle.PlayerRound)
            yield return "the board takes no input";

        // Alarms name their owner by id, and two pieces with the same id would make this throw.
        var owners = battle.AllItems().ToDictionary(piece => piece.AlarmOwnerId);
        foreach (var slot in battle.AllSlots())
        {
            var pieces = slot.Node.GetAllInChildren<SlotsBase>();
            // A resurrection may find her on a rocket that has yet to go off.
            if (battle.IsHeroinesCell(slot.GridPos))
                pieces.RemoveAll(piece => piece is OneItem { Data.MoveOnTouch: true, IsPreparedAttack: true });
            // The count is tested first, so that the branches below have exactly one piece to
            // judge.
            if (pieces is not [var piece])
                yield return $"{slot.GridPos} holds [{string.Join(", ", pieces.Select(Name))}]";
            else if (piece.GridPos != slot.GridPos)
                yield return $"{Name(piece)} stands in {slot.GridPos} but has the place {piece.GridPos}";
            else if (piece is OneItem { HasBeenDestroy: true })
                yield return $"{Name(piece)} in {slot.GridPos} has been destroyed";
            else if (piece.Node.LocalPosition.AsVector2().Length() > OffCentre)
                yield return $"{Name(piece)} is off the centre of {slot.GridPos}";

            // The owner must still stand and still list this cell. A missing owner gives null,
            // which also counts as not true.
            if (slot.AlarmOwners.Any(id => owners.GetValueOrDefault(id)?.NextSlotPosList.Contains(slot.GridPos) != true))
                yield return $"{slot.GridPos} has an alarm whose owner is gone";
        }
    }

    static string Name(SlotsBase piece) => piece is OneItem item ? item.ItemData.Name : "the heroine";
}
