#if !RELEASE_BUILD
namespace debug.options
{
    // The category of an option is System.ComponentModel.CategoryAttribute and its caption
    // System.ComponentModel.DisplayNameAttribute; the two below carry what the panel enforces on input.

    /// <summary>The smallest and largest value the panel lets a number option take.</summary>
    [AttributeUsage(AttributeTargets.Property)]
    public sealed class NumberRangeAttribute : Attribute
    {
        public NumberRangeAttribute(double min, double max)
        {
            Min = min;
            Max = max;
        }

        public double Min { get; }
        public double Max { get; }
    }

    /// <summary>The step of the panel's minus and plus buttons beside a number option.</summary>
    [AttributeUsage(AttributeTargets.Property)]
    public sealed class IncrementAttribute : Attribute
    {
        public IncrementAttribute(double step) => Step = step;

        public double Step { get; }
    }

    /// <summary>Where an option sorts within its category; declared for the panel, used by no option.</summary>
    [AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
    public sealed class SortPriorityAttribute : Attribute
    {
        public SortPriorityAttribute(int priority) => Priority = priority;

        public int Priority { get; }
    }

    /// <summary>The categories in the order the panel lists them; an option without one goes under the default heading.</summary>
    public static class DebugOptionCategories
    {
        public const string DEFAULT_HEADING = "Other";

        public static readonly string[] Order =
        {
            "ArcShotStats", "BallBounds", "BodyPartsShotRatios",
            "Daily Event", "Wheel Fortune", "MARKETING",
            "BotDifficulty", "Environment", "FindMatch", "Select map",
            "Modificator.Simple", "Modificator.Stun", "Modificator.Impregnability", "Modificator.RageBallEnlargeGates",
            "Modificator.Immunity", "Modificator.Titan", "Modificators.SkinSwap", "Modificator.InfectiveKick",
            "Modificator.TwoBalls", "Modificators.Silence", "Modificator.ExplosionOnlyPlayer", "Modificator.Explosion",
            "Modificator.TwoMolotov", "Modificators.InvisibleBall", "Modificator.Gate", "Modificators.GoalKeeper",
            "Modificators.InvisibleBoss", "Modificators.Fenix", "Modificators.HopperBall", "Modificators.Dagger",
            "Modificators.FullNightmare", "Modificator.Bombs", "Modificators/DecreasePlayerHealth",
            "Modificator.SmallGates", "Modificator.BigGates", "Modificator.ChangeMoveButtons", "Modificator.SmallBall",
            "Modificator.BotSuperKickTime", "Modificator.ElectricGates",
            "GameDifficulty", "BaseCharacterStats",
            "Upgrade.Ads", "Upgrade.GEMS", "Upgrade.TICKET", "Upgrade.TournamentPoints", "Upgrade.Winstreak",
            "Upgrade.Box", "Upgrade.PowerPoints", "Upgrade.League", "Upgrade.SeasonPass", "Upgrade.FatalityPoints",
            "Upgrade.CharacterRank", "Upgrade.Tokens", "Upgrade.CoinsForVictory", "Upgrade.GloryRoad",
        };
    }
}
#endif
