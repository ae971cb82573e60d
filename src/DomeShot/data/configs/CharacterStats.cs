using System.Globalization;
using System.Text.Json.Serialization;
using configs.Constants;
using core.eventsystem;
using data.catalogue;

namespace data.configs
{
    /// <summary>
    /// The stats every character shares, with per-character and per-tower-league values (remote key
    /// "characterStats"). Play never changes the stored record: per-match changes go to a clone.
    /// </summary>
    public class CharacterStats
    {
        public enum StatType
        {
            MovementSpeed = 0,
            ShotPower = 1,
            Health = 2,
            MeleeCombatPower = 3,
        }

        [ValueRange(ValueRangeAttribute.AboveZero, 10)] public float SizeScale;
        /// <summary>Running speed; the body moves this times the fixed step, in metres per second.</summary>
        // Past 5000 a step would move the body further than the physics lets it go in one step.
        [ValueRange(0, 5000)] public float MovementSpeed;
        [ValueRange(0, 2)] public float BackMovementSpeedMultiplier;
        public float ShotPower;
        /// <summary>Metres a jump rises.</summary>
        [ValueRange(0, 20)] public float JumpHeight;
        /// <summary>Seconds of the rise.</summary>
        [ValueRange(ValueRangeAttribute.AboveZero, 5)] public float JumpTimeLength;
        /// <summary>Factor on the vertical speed each step after the top of a jump.</summary>
        [ValueRange(0, 1)] public float JumpPeakInertia;
        /// <summary>Added to the running speed while in the air.</summary>
        [ValueRange(0, 5000)] public float JumpAcceleration;
        /// <summary>Gravity scale of the character's body; without gravity a jump never comes down.</summary>
        [ValueRange(ValueRangeAttribute.AboveZero, 20)] public float GravityInfluence;
        public float Health;
        public float HealthRegen;
        public float MeleeCombatPower;
        public float RangeCombatPower;
        public float MeleeCombatRange;
        public float HealthUpgradeStep;
        public float MeleePowerUpgradeStep;
        public int HitCountUpgradeStep;
        [OneEntryPer(typeof(CharacterNames), nameof(data.configs.UniqueCharacterStats.CharacterName))]
        public List<UniqueCharacterStats> UniqueCharacterStats;
        [OneEntryPer(typeof(LeaguesType), nameof(data.configs.UniqueCharacterStatsForTower.LeagueName))]
        public List<UniqueCharacterStatsForTower> UniqueCharacterStatsForTower;

        private Subscriptions subs = new();

        public float GetDefaultCharacterHealth(CharacterNames name) => Find(name)?.Health ?? 0f;
        public float GetDefaultCharacterMeleePower(CharacterNames name) => Find(name)?.MeleeCombatPower ?? 0f;
        public int GetDefaultCharacterHitCount(CharacterNames name) => Find(name)?.HitCountPerMatch ?? 0;
        public string GetSubKickFirst(CharacterNames name) => Find(name)?.SubSuperFirst;
        public string GetSubKickSecond(CharacterNames name) => Find(name)?.SubSuperSecond;

        public float GetHealthForTower(LeaguesType league) => FindTower(league)?.Health ?? 0f;
        public float GetMeleePowerForTower(LeaguesType league) => FindTower(league)?.MeleeCombatPower ?? 0f;
        public int GetHitCountForTower(LeaguesType league) => FindTower(league)?.HitCountPerMatch ?? 0;

        /// <summary>A shallow copy: the per-character and per-league lists are shared.</summary>
        public CharacterStats Clone()
        {
            var copy = (CharacterStats)MemberwiseClone();
            copy.subs = new Subscriptions();
            return copy;
        }

        /// <summary>
        /// A clone with this character's own health and melee power in place of the shared ones (a value the
        /// character does not set stays shared); running, jumping and shooting are the same for every character.
        /// </summary>
        public CharacterStats ForCharacter(CharacterNames name)
        {
            CharacterStats copy = Clone();
            UniqueCharacterStats own = Find(name);
            if (own == null) return copy;
            if (own.Health != 0f) copy.Health = own.Health;
            if (own.MeleeCombatPower != 0f) copy.MeleeCombatPower = own.MeleeCombatPower;
            return copy;
        }

        public void ReduceMovement(float value) => MovementSpeed *= value;

        public void IncreasedBasicStat(float value)
        {
            MovementSpeed = RoundedProduct(MovementSpeed, value);
            ShotPower = RoundedProduct(ShotPower, value);
            Health = RoundedProduct(Health, value);
            MeleeCombatPower = RoundedProduct(MeleeCombatPower, value);
        }

        public void IncreasedHeal(float value) => Health = RoundedProduct(Health, value);

        public void ChangeOneStat(StatType type, float value)
        {
            switch (type)
            {
                case StatType.MovementSpeed: MovementSpeed = RoundedProduct(MovementSpeed, value); break;
                case StatType.ShotPower: ShotPower = RoundedProduct(ShotPower, value); break;
                case StatType.Health: Health = RoundedProduct(Health, value); break;
                case StatType.MeleeCombatPower: MeleeCombatPower = RoundedProduct(MeleeCombatPower, value); break;
            }
        }

        /// <summary>Debug tuning: a number becomes the body scale; any other text changes nothing.</summary>
        public void ChangePlayerSize(string text)
        {
            if (TryParseNumber(text, out float value) && value > 0f) SizeScale = value;
        }

        public void ChangeGravityScale(string text)
        {
            if (TryParseNumber(text, out float value)) GravityInfluence = value;
        }

        public void AddListeners()
        {
            subs.Clear();
            subs.On<string>(ParameterChangeEvents.CHANGE_PLAYER_SIZE, ChangePlayerSize)
                .On<string>(ParameterChangeEvents.CHANGE_PLAYER_GRAVITY_SCALE, ChangeGravityScale);
        }

        public void RemoveListeners() => subs.Clear();

        /// <summary>The product in single precision, rounded to a whole number with halves to the even neighbour.</summary>
        public static float RoundedProduct(float stat, float value)
        {
            float product = stat * value;
            return MathF.Round(product, MidpointRounding.ToEven);
        }

        // The tuner announces numbers in invariant form ("1.5") whatever the device's culture. "NaN", "Infinity"
        // and numbers too large for a float parse too, and would make the body vanish.
        private static bool TryParseNumber(string text, out float value) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

        private UniqueCharacterStats Find(CharacterNames name)
        {
            if (UniqueCharacterStats == null) return null;
            string text = EnumText.NameOf(name);
            for (int i = 0; i < UniqueCharacterStats.Count; i++)
                if (UniqueCharacterStats[i] != null && UniqueCharacterStats[i].CharacterName == text) return UniqueCharacterStats[i];
            return null;
        }

        private UniqueCharacterStatsForTower FindTower(LeaguesType league)
        {
            if (UniqueCharacterStatsForTower == null) return null;
            string text = EnumText.NameOf(league);
            for (int i = 0; i < UniqueCharacterStatsForTower.Count; i++)
                if (UniqueCharacterStatsForTower[i] != null && UniqueCharacterStatsForTower[i].LeagueName == text) return UniqueCharacterStatsForTower[i];
            return null;
        }
    }

    public class UniqueCharacterStats
    {
        /// <summary>The name of a <see cref="CharacterNames"/> member.</summary>
        public string CharacterName;
        public float Health;
        public float MeleeCombatPower;
        public int HitCountPerMatch;
        /// <summary>Names of the character's two secondary super kicks (spell names); the second may be empty.</summary>
        public string SubSuperFirst;
        public string SubSuperSecond;
    }

    public class UniqueCharacterStatsForTower
    {
        /// <summary>The name of a <see cref="LeaguesType"/> member.</summary>
        public string LeagueName;
        public float Health;
        public float MeleeCombatPower;
        public int HitCountPerMatch;
    }
}
