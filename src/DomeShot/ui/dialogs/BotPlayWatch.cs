using configs.Constants;
using core.eventsystem;
using match;

namespace ui.dialogs
{
    /// <summary>What the bot did in the running match (or the last one, until the next starts), for a scripted run's report.</summary>
    public sealed record BotPlay(int Heads, int Shots, int Casts);

    /// <summary>
    /// Counts the bot's headers (in the air, as the game hears them), its kicks at the ball and the boosts it cast,
    /// from the events the match raises; a new match starts the count again.
    /// </summary>
    public sealed class BotPlayWatch
    {
        private readonly Subscriptions subs = new();
        private int heads, shots, casts;

        public static BotPlayWatch Start()
        {
            var watch = new BotPlayWatch();
            watch.subs.On(GameEvents.GAME_START, watch.Reset)
                .On<BasicCharacter>(PlayerControlEvents.HEAD_TOUCH, c => { if (IsBot(c) && !c.Grounded) watch.heads++; })
                .On<BasicCharacter>(PlayerControlEvents.HIGH_SHOT, c => { if (IsBot(c)) watch.shots++; })
                .On<BasicCharacter>(PlayerControlEvents.LOW_SHOT, c => { if (IsBot(c)) watch.shots++; })
                // The super kick's aimed shot is a spell of every character, not a boost the bot chose.
                .On<(BasicCharacter Caster, object Spell)>(MagicSpellEvents.MAGIC_SPELL_EXECUTE, e => { if (IsBot(e.Caster) && e.Spell is not boosts.AccurateShot) watch.casts++; });
            return watch;
        }

        public BotPlay Read() => new(heads, shots, casts);

        public void Stop() => subs.Clear();

        private void Reset() => heads = shots = casts = 0;

        private static bool IsBot(BasicCharacter c) => c != null && c.Type == BasicCharacter.CharacterType.AI;
    }
}
