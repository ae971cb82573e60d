using System.Numerics;
using boosts;
using bots;
using configs.Constants;
using data.catalogue;
using match;
using DomeShot.Tests.Boosts;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Bots.Decks
{
    /// <summary>
    /// A kicked-off match in which a test builds one of the bot's decks on a boost of its own and poses the scene:
    /// the bot, the player, the ball and where the ball is predicted to be. Nothing moves between the pose and the look.
    /// </summary>
    public sealed class DeckFixture : IDisposable
    {
        public readonly BoostFixture B = new();

        public MatchFixture F => B.F;
        public BasicCharacter Bot => F.Bot;
        public BasicCharacter Player => F.Player;

        public (TDeck deck, TSpell spell) Build<TDeck, TSpell>(Func<BasicCharacter, BasicSpell, TDeck> create, SpellId id)
            where TDeck : BaseBoostConditionsDeck where TSpell : BasicSpell, new()
        {
            TSpell spell = B.Attach<TSpell>(Bot, id);
            return (create(Bot, spell), spell);
        }

        public void Pose(Vector2 bot, Vector2 player, Vector2 ball, Vector2 predicted, Vector2 velocity = default)
        {
            Bot.Transform.Position = new Vector3(bot, 0f);
            Player.Transform.Position = new Vector3(player, 0f);
            F.Ball.Transform.Position = new Vector3(ball, 0f);
            if (F.Ball.Rigidbody != null)
            {
                F.Ball.Rigidbody.Position = ball;
                F.Ball.Rigidbody.Velocity = velocity;
            }
            F.Ball.PredictedPosition = predicted;
        }

        /// <summary>The boosts the given character has started in this match, in order.</summary>
        public List<object> Started(BasicCharacter character)
        {
            var list = new List<object>();
            F.Listen<(BasicCharacter character, object spell)>(MagicSpellEvents.MAGIC_SPELL_EXECUTE, p => { if (p.character == character) list.Add(p.spell); });
            return list;
        }

        public void Dispose() => B.Dispose();
    }
}
