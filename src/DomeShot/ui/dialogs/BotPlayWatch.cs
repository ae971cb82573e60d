using configs.Constants;
using core.eventsystem;
using match;

namespace ui.dialogs
{
    /// <summary>
    /// What the bot did in the running match (or the last one, until the next starts), for a scripted run's report;
    /// <c>PastGoalLine</c>: how far its body went at most past its own goal line, in metres (negative: it stayed in front).
    /// </summary>
    public sealed record BotPlay(int Heads, int Shots, int Casts, float PastGoalLine);

    /// <summary>
    /// Counts the bot's headers (in the air, as the game hears them), its kicks at the ball and the boosts it cast,
    /// from the events the match raises; a new match starts the count again.
    /// </summary>
    public sealed class BotPlayWatch
    {
        private readonly Subscriptions subs = new();
        private int heads, shots, casts;
        private float pastGoalLine = float.NegativeInfinity;
        private const float BodyHalfWidth = BasicCharacter.BODY_HALF_WIDTH;

        public static BotPlayWatch Start()
        {
            var watch = new BotPlayWatch();
            watch.subs.On(GameEvents.GAME_START, watch.Reset)
                .On(UpdateHubEvents.FIXED_UPDATE, watch.WatchPlace)
                .On<BasicCharacter>(PlayerControlEvents.HEAD_TOUCH, c => { if (IsBot(c) && !c.Grounded) watch.heads++; })
                .On<BasicCharacter>(PlayerControlEvents.HIGH_SHOT, c => { if (IsBot(c)) watch.shots++; })
                .On<BasicCharacter>(PlayerControlEvents.LOW_SHOT, c => { if (IsBot(c)) watch.shots++; })
                // The super kick's aimed shot is a spell of every character, not a boost the bot chose.
                .On<(BasicCharacter Caster, object Spell)>(MagicSpellEvents.MAGIC_SPELL_EXECUTE, e => { if (IsBot(e.Caster) && e.Spell is not boosts.AccurateShot) watch.casts++; });
            return watch;
        }

        public BotPlay Read() => new(heads, shots, casts, float.IsNegativeInfinity(pastGoalLine) ? -MatchScene.GoalLineX : MathF.Round(pastGoalLine, 2));

        public void Stop() => subs.Clear();

        private void Reset()
        {
            heads = shots = casts = 0;
            pastGoalLine = float.NegativeInfinity;
        }

        // The bot plays on the right and defends the right-hand goal.
        private void WatchPlace()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            BasicCharacter bot = manager?.AiPlayer;
            if (bot == null || manager.EndMatch) return;
            pastGoalLine = MathF.Max(pastGoalLine, bot.Transform.Position.X + BodyHalfWidth - MatchScene.GoalLineX);
        }

        private static bool IsBot(BasicCharacter c) => c != null && c.Type == BasicCharacter.CharacterType.AI;
    }
}
