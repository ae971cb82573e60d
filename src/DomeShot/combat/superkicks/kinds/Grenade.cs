using configs.Constants;
using match;

namespace combat.superkicks.kinds
{
    /// <summary>Throws a grenade from the user's bomb point towards the opponent; the dispatcher runs the throw.</summary>
    public sealed class Grenade : UniqueSuperKick
    {
        public override void Activate(bool isPlayer)
        {
            base.Activate(isPlayer);
            BasicCharacter user = User(isPlayer);
            if (user == null) return;
            ActivateSuperKickThrowing(UniqueSuperKickEvents.JOKER_SUPER_KICK, new DataSuperKickJoker(user.SpawnBombPosition, user, isPlayer));
        }
    }
}
