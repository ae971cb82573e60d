using data.catalogue;
using data.configs;
using platform.engine;

namespace match
{
    /// <summary>
    /// A character's match parameters over a stats record: running speed, shot power, health, melee power and hit
    /// count at its level. The record is the character's own copy, so scaling it (a stats boost) never touches the
    /// shared configuration; a stat change of the match puts a changed copy in its place.
    /// </summary>
    public sealed class CharacterParameters
    {
        public const int FIRST_LEVEL = 1;

        private sealed class SpeedState { public float Modifier = 1f; }
        private static SpeedState Speed => EngineRuntime.Current.GetOrCreate(static () => new SpeedState());

        private CharacterStats _stats;

        public CharacterParameters(CharacterStats stats, CharacterNames character)
        {
            _stats = stats ?? new CharacterStats();
            Character = character;
        }

        public CharacterNames Character { get; }

        public CharacterStats Stats
        {
            get => _stats;
            set => _stats = value ?? _stats;
        }

        /// <summary>The in-match factor on the player's speed, one for every character's parameters (1 normally).</summary>
        public static float SpeedModifier => Speed.Modifier;
        public static void SetSpeedModifier(float factor) => Speed.Modifier = factor;

        public float GetSpeed() => _stats.MovementSpeed * SpeedModifier;
        public float GetShotPower() => _stats.ShotPower;
        public float GetHealth() => _stats.Health + _stats.HealthUpgradeStep * (GetCurrentLevel() - 1);
        public float GetMeleePower() => _stats.MeleeCombatPower + _stats.MeleePowerUpgradeStep * (GetCurrentLevel() - 1);
        public int GetHitCount() => _stats.GetDefaultCharacterHitCount(Character) + _stats.HitCountUpgradeStep * (GetCurrentLevel() - 1);

        /// <summary>The character's saved power level.</summary>
        public int GetCurrentLevel()
        {
            int level = data.save.GetData.IsInitialized ? data.save.GetData.Get<data.save.LevelPowerData>().GetLevelPower(Character) : 0;
            return level > 0 ? level : FIRST_LEVEL;
        }

        /// <summary>Multiplies running speed, shot power, health and melee power of the record in use by the value.</summary>
        public void SetCustomParameters(float value)
        {
            _stats.MovementSpeed *= value;
            _stats.ShotPower *= value;
            _stats.Health *= value;
            _stats.MeleeCombatPower *= value;
        }
    }
}
