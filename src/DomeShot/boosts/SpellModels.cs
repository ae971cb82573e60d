using data.catalogue;
using match;
using platform.engine;
using platform.physics;

namespace boosts
{
    /// <summary>What a spell is told when it is set up: its id and its properties.</summary>
    public class MagicSpellModel
    {
        public SpellId spellId;
        public List<BasicSpellProperty> propertiesList;
    }

    /// <summary>Handed to the accurate shot as it fires: the ball to send and where to.</summary>
    public class AccurateShotModel : MagicSpellModel
    {
        public Rigidbody2D rbBall;
        public Transform target;

        public AccurateShotModel(SpellId id, Ball ball, Transform target)
        {
            spellId = id;
            rbBall = ball != null ? ball.Rigidbody : null;
            this.target = target;
        }
    }

    /// <summary>Handed to the gate boosts as they fire: the match's characters and balls.</summary>
    public class BasicGatesModel : MagicSpellModel
    {
        public List<BasicCharacter> CharacterList;
        public List<Ball> BallList;

        public BasicGatesModel(SpellId id, List<BasicCharacter> characters, List<Ball> balls)
        {
            spellId = id;
            CharacterList = characters;
            BallList = balls;
        }
    }

    /// <summary>Handed to the big player as it fires: the match's gates.</summary>
    public class EnlargePlayerModel : MagicSpellModel
    {
        public List<Gates> gateList;

        public EnlargePlayerModel(SpellId id, List<Gates> gates)
        {
            spellId = id;
            gateList = gates;
        }
    }
}
