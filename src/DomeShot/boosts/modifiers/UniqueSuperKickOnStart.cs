/*
 * Unblocks the bot's super kick by event when applied and blocks it again when disabled; the
 * listeners do the rest.
 */
using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>The bot's boosts repeat almost without pause for the match.</summary>
    public sealed class UniqueSuperKickOnStart : BaseModifier
    {
        public UniqueSuperKickOnStart(BaseModifierData data)
        {
        }

        public override ModifierKind Kind => ModifierKind.UniqueSuperKickOnStart;

        public override void Apply()
        {
            base.Apply();
            EventManager<bool>.Invoke(ModificatorEvents.UNBLOCK_SUPER_KICK_FOR_BOT, true);
        }

        public override void Disable()
        {
            base.Disable();
            // Sent on every Disable, even if Apply did not run before, so listeners must accept a
            // block that follows no unblock.
            EventManager<bool>.Invoke(ModificatorEvents.UNBLOCK_SUPER_KICK_FOR_BOT, false);
        }
    }
}
