using System.Text.Json.Serialization;

namespace tutorial.hints
{
    /// <summary>The keys of the targeting hints the match's checkers watch for.</summary>
    public static class HintKeys
    {
        public const string FRIENDLY_FIRE = "FriendlyFire";
        public const string OWN_GOAL = "OwnGoal";
        public const string STAND_IN_GOAL = "StandInGoal";
        public const string NO_SUPER_KICK = "NoSuperKick";
        public const string NO_MELEE = "NoMelee";
        public const string TOO_MANY_SWINGS = "TooManySwings";
        public const string NO_BOOST = "NoBoost";
    }

    /// <summary>The checkers' own settings, shipped with the hints.</summary>
    public sealed class HintCheckerValues
    {
        [JsonPropertyName("borderOverFull")] public int BorderOverFull = 12;
        [JsonPropertyName("standTime")] public float StandTime = 8f;
        [JsonPropertyName("friendlyFireCharacters")] public List<data.catalogue.CharacterNames> FriendlyFireCharacters = new();
    }
}
