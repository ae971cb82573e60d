using configs.Constants;
using match;

namespace combat.superkicks.kinds
{
    /// <summary>Throws a burning bottle from the user's molotov point at the opponent.</summary>
    public sealed class Molotov : UniqueSuperKick
    {
        public override void Activate(bool isPlayer)
        {
            base.Activate(isPlayer);
            BasicCharacter user = User(isPlayer);
            if (user == null) return;
            ActivateSuperKickThrowing(UniqueSuperKickEvents.MOLOTOV_SUPER_KICK,
                new DataSuperKickMolotov(user.SpawnMolotovPosition, GetTargetSuperKick(isPlayer, OwnerEffect.Player, OwnerEffect.Enemy, true)));
        }
    }
}
