/*
 * Names the animator parameters that OnePlayer sets and that AnimatorEvents and NuviClips read
 * back to choose clips.
 */
namespace NuvisCharm.Battle;

/// <summary>The triggers and bools of content/animators/nuvi.yaml.</summary>
public static class NuviParameters
{
    public const string Hurt = "hurt";
    public const string ChargeUp = "ChargeUp";
    public const string ChargeDown = "ChargeDown";
    public const string Charge = "Charge";
    public const string Attack = "attack";
    public const string AttackB = "attackB";
    public const string Attack2 = "attack2";
    public const string Attack2B = "attack2B";
    public const string UseWeapon = "UseWeapon";

    public const string IsLastMove = "isLastMove";
    public const string IsPrepare = "isPrepare";
    /// <summary>
    /// AnimatorEvents.NuViHurt sets it, and OnePlayer.Heal clears it only once her hearts are full.
    /// </summary>
    public const string Weak = "Weak";
    public const string Lost = "Lost";
}
