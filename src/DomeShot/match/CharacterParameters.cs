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

        // What the character card draws beside the current values: the next level's values, clamped to the table's
        // top, and the top of the roster (the last character at full steps), whose ratio to the first character's
        // defaults makes a bar full.
        private static ILevelPowerUp PowerUp =>
            data.remote.DefaultDataStorage.Current.LevelPowerUpConfig
            ?? (data.remote.DefaultDataStorage.Current.LevelPowerUpConfig =
                ConfigAssets.LoadOrEmpty<LevelPowerUpConfig>(ConfigConstants.LocalConfigName.LEVEL_POWER_UP_NAME));

        private const CharacterNames TopCharacter = CharacterNames.MrFreeze;
        private const CharacterNames FirstCharacter = CharacterNames.Rookie;
        private static int TopLevel => data.save.LevelPowerData.MAX_LEVEL;
        private int NextLevel => Math.Min(GetCurrentLevel() + 1, TopLevel);

        public float GetNextHealth() => _stats.Health + _stats.HealthUpgradeStep * (NextLevel - 1);
        public float GetNextSpeed() => _stats.MovementSpeed * PowerUp.GetSpeedModifier(NextLevel);
        public float GetNextShotPower() => _stats.ShotPower * PowerUp.GetShotPowerModifier(NextLevel);
        public float GetNextMeleePower() => _stats.MeleeCombatPower + _stats.MeleePowerUpgradeStep * (NextLevel - 1);
        public float GetNextHitCount() => _stats.GetDefaultCharacterHitCount(Character) + _stats.HitCountUpgradeStep * (NextLevel - 1);

        public float GetMaxHealth() => _stats.GetDefaultCharacterHealth(TopCharacter) + _stats.HealthUpgradeStep * TopLevel;
        public float GetMaxSpeed() => _stats.MovementSpeed * PowerUp.GetSpeedModifier(TopLevel);
        public float GetMaxShotPower() => _stats.ShotPower * PowerUp.GetShotPowerModifier(TopLevel);
        public float GetMaxMeleePower() => _stats.GetDefaultCharacterMeleePower(TopCharacter) + _stats.MeleePowerUpgradeStep * TopLevel;
        public float GetMaxHitCount() => _stats.GetDefaultCharacterHitCount(TopCharacter) + TopLevel * _stats.HitCountUpgradeStep;

        public float GetMaxHealthModifier() =>
            Ratio(_stats.GetDefaultCharacterHealth(TopCharacter) + _stats.HealthUpgradeStep * (TopLevel - 1), _stats.GetDefaultCharacterHealth(FirstCharacter));
        public float GetMaxSpeedModifier() => PowerUp.GetSpeedModifier(TopLevel);
        public float GetMaxShotPowerModifier() => PowerUp.GetShotPowerModifier(TopLevel);
        public float GetMaxMeleePowerModifier() =>
            Ratio(_stats.GetDefaultCharacterMeleePower(TopCharacter) + _stats.MeleePowerUpgradeStep * (TopLevel - 1), _stats.GetDefaultCharacterMeleePower(FirstCharacter));
        public float GetMaxHitCountModifier() =>
            Ratio(_stats.GetDefaultCharacterHitCount(TopCharacter) + _stats.HitCountUpgradeStep * (TopLevel - 1), _stats.GetDefaultCharacterHitCount(FirstCharacter));

        // A first character without a default would make the top ratio infinite: 1 keeps its bar drawable.
        private static float Ratio(float top, float first) => first == 0f ? 1f : top / first;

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
