using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;

namespace match_ui.controls
{
    /// <summary>One reaction of the bot: it sends its emoji to the bot's cloud, which decides whether to show it.</summary>
    public class EmojiBotAction : Behaviour
    {
        public Emoji _emojiForAction;

        // Boxed once: the bot's reactions come on hits and goals.
        private static readonly System.Enum TrainingProgress = TutorialType.TotalProgress;

        public void SendAction()
        {
            // The first-run training keeps the bot quiet.
            if (!GetData.IsInitialized || GetData.GetInt<TutorialData>(TrainingProgress) <= 0) return;
            EventManager<Emoji>.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_ENEMY, _emojiForAction);
        }
    }

    /// <summary>An own goal: the bot reacts when the body that touched the ball last has the expected name.</summary>
    public sealed class AutoGoal : EmojiBotAction
    {
        public string _tagCheck;

        public void CheckGoal(string name)
        {
            if (name == _tagCheck) SendAction();
        }
    }

    /// <summary>The player knocked down: the bot answers when the player's character starts to fall.</summary>
    public sealed class PlayerFallReaction : EmojiBotAction
    {
        private readonly Subscriptions subs = new();

        protected internal override void OnEnable() => subs.On(GameEvents.ON_CHARACTER_FALL, SendAction);
        protected internal override void OnDisable() => subs.Clear();
    }

    /// <summary>A heavy hit on the bot: half its health at once, or down to 40 % of it.</summary>
    public sealed class OverDamage : EmojiBotAction
    {
        public void CheckOverDamage(float maxHp, float damage, float currentHealth)
        {
            if (damage >= maxHp * 0.5f || currentHealth <= maxHp * 0.5f + maxHp / -10f) SendAction();
        }
    }
}
