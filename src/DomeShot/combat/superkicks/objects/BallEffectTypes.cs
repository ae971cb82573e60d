namespace combat.superkicks.objects
{
    /// <summary>What a super kick turns the match ball into.</summary>
    public enum BallEffectEnum
    {
        Electric = 0,
        Rocket = 1,
    }

    /// <summary>Whom a rocket ball flies at.</summary>
    public enum RocketTarget
    {
        Player = 0,
        Enemy = 1,
    }

    /// <summary>The pictures an effect can put over the ball.</summary>
    public enum BallEffectSkeletonName
    {
        RocketBall = 0,
    }

    /// <summary>One rocket flight: at whom, and how long a flight of the full distance takes.</summary>
    public sealed class RocketData
    {
        public RocketTarget rocketTarget;
        public float flyDuration;
    }
}
