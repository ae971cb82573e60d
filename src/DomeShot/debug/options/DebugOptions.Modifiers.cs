#if !RELEASE_BUILD
using System.ComponentModel;
using System.Runtime.CompilerServices;
using boosts.modifiers;
using configs.Constants;
using core.eventsystem;

namespace debug.options
{
    // Match modifiers switched on by hand, with their parameters, without a tower floor. A switch turned on sends a
    // fresh record to the modifier controller, turned off asks it to remove that modifier; a parameter changed while
    // its switch is on sends a record that replaces the running one. The records come from ModifierRequests, filled
    // from this set's own copy of the hand-switch defaults, so the panel and --modifier send the same records.
    public sealed partial class DebugOptions
    {
        /// <summary>What a parameter does beyond storing its value.</summary>
        private enum ParameterRule
        {
            /// <summary>Sends a new record while the switch is on; nothing while it is off.</summary>
            Resend,
            /// <summary>As <see cref="Resend"/>, then tells the panel.</summary>
            ResendThenNotify,
            /// <summary>Sends a new record while the switch is on, asks for the modifier's removal while it is off.</summary>
            ResendOrRemove,
            /// <summary>Only tells the panel; the record picks the value up at the next switch-on.</summary>
            StoreAndNotify,
        }

        private ModifierOptionDefaults _modifierValues;
        private readonly HashSet<ModifierKind> _switchedOn = new();
        private bool _hasModifierAfterRespawn, _increasePowerAfterRespawn, _immunityAfterRespawn;

        /// <summary>The bot-size record built at the last switch-on; its parameters change it only at the next one.</summary>
        public ChangeBotSizeData _botSizeData;

        /// <summary>The phoenix record a phoenix switch-on sends; the bonus options replace it.</summary>
        public FenixData _fenixData;

        partial void InitModifierDefaults() => _modifierValues = ModifierOptionDefaults.Current.Copy();

        private bool IsOn(ModifierKind kind) => _switchedOn.Contains(kind);

        private void Store(ModifierKind kind, bool on)
        {
            if (on) _switchedOn.Add(kind);
            else _switchedOn.Remove(kind);
        }

        private void Switch(ModifierKind kind, bool on)
        {
            Store(kind, on);
            if (on) Create(ModifierRequests.Build(kind, _modifierValues));
            else Delete(kind);
        }

        private void SwitchBotSize(bool on)
        {
            Store(ModifierKind.BotSizeModificator, on);
            if (!on)
            {
                Delete(ModifierKind.BotSizeModificator);
                return;
            }
            _botSizeData = (ChangeBotSizeData)ModifierRequests.Build(ModifierKind.BotSizeModificator, _modifierValues);
            Create(_botSizeData);
        }

        private void SwitchGoalKeeper(bool on)
        {
            Switch(ModifierKind.GoalKeeperModifier, on);
            // The characters' boost controller then prepares the goalkeeper's boost outside tower matches too.
            EventManager<bool>.Invoke(UniqueSuperKickEvents.USE_GOALKEEPER_CHEAT, on);
        }

        private void SetParameter<T>(ref T field, T value, ModifierKind kind, ParameterRule rule = ParameterRule.Resend,
            [CallerMemberName] string optionName = null)
        {
            field = value;
            if (rule != ParameterRule.StoreAndNotify)
            {
                if (IsOn(kind)) Create(ModifierRequests.Build(kind, _modifierValues));
                else if (rule == ParameterRule.ResendOrRemove) Delete(kind);
            }
            if (rule is ParameterRule.ResendThenNotify or ParameterRule.StoreAndNotify) Notify(optionName);
        }

        private static void Create(BaseModifierData record) =>
            EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, record);

        private static void Delete(ModifierKind kind) => EventManager<ModifierKind>.Invoke(ModificatorEvents.DELETE_MODIFIER, kind);

        // The phoenix keeps one record in the set: its switch sends that record, and the bonus options rebuild it.

        private void SwitchFenix(bool on)
        {
            Store(ModifierKind.Fenix, on);
            if (!on)
            {
                Delete(ModifierKind.Fenix);
                return;
            }
            _fenixData ??= PlainFenix();
            Create(_fenixData);
        }

        private FenixData PlainFenix() => (FenixData)ModifierRequests.Build(ModifierKind.Fenix, _modifierValues);

        /// <summary>A phoenix record whose every revival gives the bot this modifier, applied at once, for the bonus time.</summary>
        private FenixData FenixWithBonus(ModifierKind bonus, int percent)
        {
            FenixData record = PlainFenix();
            record.BonusModifier = bonus;
            record.BonusModifierData = new SimplePercentData { ModifierType = bonus, ForceApply = true, Percent = percent };
            record.BonusModifierTime = _modifierValues.BonusModifierTime;
            return record;
        }

        private void KeepFenix(FenixData record)
        {
            _fenixData = record;
            if (IsOn(ModifierKind.Fenix)) Create(record);
        }

        [Category("Modificator.Simple")]
        public bool EnableChangeBotSize { get => IsOn(ModifierKind.BotSizeModificator); set => SwitchBotSize(value); }

        [Category("Modificator.Simple"), NumberRange(0, 200), Increment(5)]
        public int BotSizePercent
        {
            get => _modifierValues.BotSizePercent;
            set => SetParameter(ref _modifierValues.BotSizePercent, value, ModifierKind.BotSizeModificator, ParameterRule.StoreAndNotify);
        }

        [Category("Modificator.Simple"), NumberRange(0, 60), Increment(5)]
        public int DelayBetweenBotSizeChange
        {
            get => _modifierValues.DelayBetweenBotSizeChange;
            set => SetParameter(ref _modifierValues.DelayBetweenBotSizeChange, value, ModifierKind.BotSizeModificator, ParameterRule.StoreAndNotify);
        }

        [Category("Modificator.Simple"), NumberRange(0, 60), Increment(1)]
        public int NewSizeTime
        {
            get => _modifierValues.NewSizeTime;
            set => SetParameter(ref _modifierValues.NewSizeTime, value, ModifierKind.BotSizeModificator, ParameterRule.StoreAndNotify);
        }

        [Category("Modificator.Simple")]
        public bool LoopBotSizeChanges
        {
            get => _modifierValues.LoopBotSizeChanges;
            set => SetParameter(ref _modifierValues.LoopBotSizeChanges, value, ModifierKind.BotSizeModificator, ParameterRule.StoreAndNotify);
        }

        [Category("Modificator.Simple")]
        public bool EnableIncreasedBotHealthMod { get => IsOn(ModifierKind.IncreaseBotHealth); set => Switch(ModifierKind.IncreaseBotHealth, value); }

        [Category("Modificator.Simple"), NumberRange(0, 200), Increment(5)]
        public int IncreaseBotHealthPercent
        {
            get => _modifierValues.IncreaseBotHealthPercent;
            set => SetParameter(ref _modifierValues.IncreaseBotHealthPercent, value, ModifierKind.IncreaseBotHealth, ParameterRule.ResendThenNotify);
        }

        [Category("Modificator.Simple")]
        public bool EnableIncreasedBotSpeedMod { get => IsOn(ModifierKind.IncreaseBotSpeed); set => Switch(ModifierKind.IncreaseBotSpeed, value); }

        [Category("Modificator.Simple"), NumberRange(0, 200), Increment(5)]
        public int IncreaseBotMovementSpeedPercent
        {
            get => _modifierValues.IncreaseBotMovementSpeedPercent;
            set => SetParameter(ref _modifierValues.IncreaseBotMovementSpeedPercent, value, ModifierKind.IncreaseBotSpeed, ParameterRule.ResendThenNotify);
        }

        [Category("Modificator.Simple")]
        public bool EnableIncreasedPowerMod { get => IsOn(ModifierKind.IncreaseBotMeleePower); set => Switch(ModifierKind.IncreaseBotMeleePower, value); }

        [Category("Modificator.Simple"), NumberRange(0, 200), Increment(5)]
        public int IncreaseBotPowerPercent
        {
            get => _modifierValues.IncreaseBotPowerPercent;
            set => SetParameter(ref _modifierValues.IncreaseBotPowerPercent, value, ModifierKind.IncreaseBotMeleePower, ParameterRule.ResendThenNotify);
        }

        [Category("Modificator.Simple")]
        public bool EnableBotSuperKickOnStart { get => IsOn(ModifierKind.UniqueSuperKickOnStart); set => Switch(ModifierKind.UniqueSuperKickOnStart, value); }

        [Category("Modificator.Simple")]
        public bool IncreaseBotSuperPowerDamage { get => IsOn(ModifierKind.IncreaseSuperPower); set => Switch(ModifierKind.IncreaseSuperPower, value); }

        [Category("Modificator.Simple"), NumberRange(0, 200), Increment(5)]
        public int IncreaseBotSuperKickPower
        {
            get => _modifierValues.IncreaseBotSuperKickPower;
            set => SetParameter(ref _modifierValues.IncreaseBotSuperKickPower, value, ModifierKind.IncreaseSuperPower, ParameterRule.ResendThenNotify);
        }

        [Category("Modificator.Stun")]
        public bool EnableStun { get => IsOn(ModifierKind.StunModificator); set => Switch(ModifierKind.StunModificator, value); }

        [Category("Modificator.Stun"), NumberRange(2, 50), Increment(1)]
        public int StunPowerPercent
        {
            get => _modifierValues.StunPowerPercent;
            set => SetParameter(ref _modifierValues.StunPowerPercent, value, ModifierKind.StunModificator);
        }

        [Category("Modificator.Stun"), NumberRange(1, 50), Increment(1)]
        public int StunTime
        {
            get => _modifierValues.StunTime;
            set => SetParameter(ref _modifierValues.StunTime, value, ModifierKind.StunModificator);
        }

        [Category("Modificator.Impregnability")]
        public bool EnableImpregnability { get => IsOn(ModifierKind.ImpregnabilityModifier); set => Switch(ModifierKind.ImpregnabilityModifier, value); }

        [Category("Modificator.Impregnability"), NumberRange(2, 50), Increment(1)]
        public float ImpregnabilityTime
        {
            get => _modifierValues.ImpregnabilityTime;
            set => SetParameter(ref _modifierValues.ImpregnabilityTime, value, ModifierKind.ImpregnabilityModifier);
        }

        [Category("Modificator.Impregnability"), NumberRange(1, 50), Increment(1)]
        public float ImpregnabilityDelay
        {
            get => _modifierValues.ImpregnabilityDelay;
            set => SetParameter(ref _modifierValues.ImpregnabilityDelay, value, ModifierKind.ImpregnabilityModifier);
        }

        [Category("Modificator.RageBallEnlargeGates")]
        public bool RageBallEnlargeGates { get => IsOn(ModifierKind.RageBallGatesBoost); set => Switch(ModifierKind.RageBallGatesBoost, value); }

        [Category("Modificator.Immunity")]
        public bool ImmunityModifier { get => IsOn(ModifierKind.ImmunityModifier); set => Switch(ModifierKind.ImmunityModifier, value); }

        [Category("Modificator.Immunity"), NumberRange(0, 60), Increment(5)]
        public int ImmunityTime
        {
            get => _modifierValues.ImmunityTime;
            set => SetParameter(ref _modifierValues.ImmunityTime, value, ModifierKind.ImmunityModifier);
        }

        [Category("Modificator.Titan")]
        public bool EnableTitan { get => IsOn(ModifierKind.Titan); set => Switch(ModifierKind.Titan, value); }

        [Category("Modificator.Titan"), NumberRange(1, 20), Increment(1)]
        public int TitanStunTime
        {
            get => _modifierValues.TitanStunTime;
            set => SetParameter(ref _modifierValues.TitanStunTime, value, ModifierKind.Titan, ParameterRule.ResendThenNotify);
        }

        [Category("Modificators.SkinSwap")]
        public bool SkinSwap { get => IsOn(ModifierKind.ShangZung); set => Switch(ModifierKind.ShangZung, value); }

        [Category("Modificators.SkinSwap"), NumberRange(3, 60), Increment(1)]
        public int DelayTime
        {
            get => _modifierValues.DelayTime;
            set => SetParameter(ref _modifierValues.DelayTime, value, ModifierKind.ShangZung);
        }

        [Category("Modificators.SkinSwap"), NumberRange(2, 60), Increment(1)]
        public int NewSkinTime
        {
            get => _modifierValues.NewSkinTime;
            set => SetParameter(ref _modifierValues.NewSkinTime, value, ModifierKind.ShangZung);
        }

        [Category("Modificator.InfectiveKick")]
        public bool InfectiveKick { get => IsOn(ModifierKind.InfectiveKick); set => Switch(ModifierKind.InfectiveKick, value); }

        [Category("Modificator.InfectiveKick"), NumberRange(1, 60), Increment(1)]
        public int InfectiveTime
        {
            get => _modifierValues.InfectiveTime;
            set => SetParameter(ref _modifierValues.InfectiveTime, value, ModifierKind.InfectiveKick);
        }

        [Category("Modificator.InfectiveKick"), NumberRange(1, 100), Increment(1)]
        public float InfectiveStatsPercent
        {
            get => _modifierValues.InfectiveStatsPercent;
            set => SetParameter(ref _modifierValues.InfectiveStatsPercent, value, ModifierKind.InfectiveKick);
        }

        [Category("Modificator.InfectiveKick"), NumberRange(1, 100), Increment(1)]
        public int MaxKickCount
        {
            get => _modifierValues.MaxKickCount;
            set => SetParameter(ref _modifierValues.MaxKickCount, value, ModifierKind.InfectiveKick);
        }

        [Category("Modificator.TwoBalls")]
        public bool TwoBalls { get => IsOn(ModifierKind.TwoBalls); set => Switch(ModifierKind.TwoBalls, value); }

        [Category("Modificators.Silence")]
        public bool Silence { get => IsOn(ModifierKind.SilenceModifier); set => Switch(ModifierKind.SilenceModifier, value); }

        [Category("Modificators.Silence"), NumberRange(3, 60), Increment(1)]
        public int SilenceDelayTime
        {
            get => _modifierValues.SilenceDelayTime;
            set => SetParameter(ref _modifierValues.SilenceDelayTime, value, ModifierKind.SilenceModifier);
        }

        [Category("Modificators.Silence"), NumberRange(2, 60), Increment(1)]
        public int SilenceTime
        {
            get => _modifierValues.SilenceTime;
            set => SetParameter(ref _modifierValues.SilenceTime, value, ModifierKind.SilenceModifier);
        }

        [Category("Modificator.ExplosionOnlyPlayer")]
        public bool ExplosionPlayer { get => IsOn(ModifierKind.ExplosionPlayerModifier); set => Switch(ModifierKind.ExplosionPlayerModifier, value); }

        [Category("Modificator.ExplosionOnlyPlayer"), NumberRange(1, 100), Increment(1)]
        public float ExplosionPlayerMinDelay
        {
            get => _modifierValues.ExplosionPlayerMinDelay;
            set => SetParameter(ref _modifierValues.ExplosionPlayerMinDelay, value, ModifierKind.ExplosionPlayerModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.ExplosionOnlyPlayer"), NumberRange(1, 100), Increment(1)]
        public float ExplosionPlayerMaxDelay
        {
            get => _modifierValues.ExplosionPlayerMaxDelay;
            set => SetParameter(ref _modifierValues.ExplosionPlayerMaxDelay, value, ModifierKind.ExplosionPlayerModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.Explosion")]
        public bool Explosion { get => IsOn(ModifierKind.ExplosionModifier); set => Switch(ModifierKind.ExplosionModifier, value); }

        [Category("Modificator.Explosion"), NumberRange(1, 100), Increment(1)]
        public float ExplosionMinDelay
        {
            get => _modifierValues.ExplosionMinDelay;
            set => SetParameter(ref _modifierValues.ExplosionMinDelay, value, ModifierKind.ExplosionModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.Explosion"), NumberRange(1, 100), Increment(1)]
        public float ExplosionMaxDelay
        {
            get => _modifierValues.ExplosionMaxDelay;
            set => SetParameter(ref _modifierValues.ExplosionMaxDelay, value, ModifierKind.ExplosionModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.TwoMolotov")]
        public bool TwoMolotov { get => IsOn(ModifierKind.TwoMolotovs); set => Switch(ModifierKind.TwoMolotovs, value); }

        [Category("Modificator.TwoMolotov"), NumberRange(8, 30), Increment(1)]
        public int TwoMolotovDelay
        {
            get => _modifierValues.TwoMolotovDelay;
            set => SetParameter(ref _modifierValues.TwoMolotovDelay, value, ModifierKind.TwoMolotovs);
        }

        [Category("Modificators.InvisibleBall")]
        public bool InvisibleBall { get => IsOn(ModifierKind.InvisibleBallModifier); set => Switch(ModifierKind.InvisibleBallModifier, value); }

        [Category("Modificators.InvisibleBall"), NumberRange(3, 60), Increment(1)]
        public float InvisibleBallDelayMinTime
        {
            get => _modifierValues.InvisibleBallDelayMinTime;
            set => SetParameter(ref _modifierValues.InvisibleBallDelayMinTime, value, ModifierKind.InvisibleBallModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificators.InvisibleBall"), NumberRange(2, 60), Increment(1)]
        public float InvisibleBallDelayMaxTime
        {
            get => _modifierValues.InvisibleBallDelayMaxTime;
            set => SetParameter(ref _modifierValues.InvisibleBallDelayMaxTime, value, ModifierKind.InvisibleBallModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.Gate")]
        public bool Gate { get => IsOn(ModifierKind.GateTeleport); set => Switch(ModifierKind.GateTeleport, value); }

        [Category("Modificator.Gate"), NumberRange(1, 20), Increment(1)]
        public float FrequencyMin
        {
            get => _modifierValues.FrequencyMin;
            set => SetParameter(ref _modifierValues.FrequencyMin, value, ModifierKind.GateTeleport);
        }

        [Category("Modificator.Gate"), NumberRange(1, 20), Increment(1)]
        public float FrequencyMax
        {
            get => _modifierValues.FrequencyMax;
            set => SetParameter(ref _modifierValues.FrequencyMax, value, ModifierKind.GateTeleport);
        }

        [Category("Modificator.Gate"), NumberRange(1, 10), Increment(1)]
        public float GateTime
        {
            get => _modifierValues.GateTime;
            set => SetParameter(ref _modifierValues.GateTime, value, ModifierKind.GateTeleport);
        }

        [Category("Modificators.GoalKeeper")]
        public bool GoalKeeper { get => IsOn(ModifierKind.GoalKeeperModifier); set => SwitchGoalKeeper(value); }

        [Category("Modificators.GoalKeeper"), NumberRange(10, 100), Increment(1)]
        public float GoalKeeperInterval
        {
            get => _modifierValues.GoalKeeperInterval;
            set => SetParameter(ref _modifierValues.GoalKeeperInterval, value, ModifierKind.GoalKeeperModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificators.InvisibleBoss")]
        public bool InvisibleBoss { get => IsOn(ModifierKind.InvisibleBoss); set => Switch(ModifierKind.InvisibleBoss, value); }

        [Category("Modificators.InvisibleBoss"), NumberRange(1, 20), Increment(1)]
        public float InvisibleBossFrequencyMin
        {
            get => _modifierValues.InvisibleBossFrequencyMin;
            set => SetParameter(ref _modifierValues.InvisibleBossFrequencyMin, value, ModifierKind.InvisibleBoss);
        }

        [Category("Modificators.InvisibleBoss"), NumberRange(1, 20), Increment(1)]
        public float InvisibleBossBossFrequencyMax
        {
            get => _modifierValues.InvisibleBossBossFrequencyMax;
            set => SetParameter(ref _modifierValues.InvisibleBossBossFrequencyMax, value, ModifierKind.InvisibleBoss);
        }

        [Category("Modificators.InvisibleBoss"), NumberRange(1, 10), Increment(1)]
        public int InvisibleBossTime
        {
            get => _modifierValues.InvisibleBossTime;
            set => SetParameter(ref _modifierValues.InvisibleBossTime, value, ModifierKind.InvisibleBoss);
        }

        [Category("Modificators.Fenix")]
        public bool Fenix { get => IsOn(ModifierKind.Fenix); set => SwitchFenix(value); }

        // On picks the power bonus; off drops the bonus from the kept record only, and the next switch-on sends it.
        [Category("Modificators.Fenix")]
        public bool HasModifierAfterRespawn
        {
            get => _hasModifierAfterRespawn;
            set
            {
                _hasModifierAfterRespawn = value;
                if (value) IncreasePowerAfterRespawn = true;
                else _fenixData = PlainFenix();
            }
        }

        [Category("Modificators.Fenix")]
        public bool IncreasePowerAfterRespawn
        {
            get => _increasePowerAfterRespawn;
            set
            {
                _increasePowerAfterRespawn = value;
                if (!value) return;
                // Through the immunity option's own setter, which sends an immunity phoenix; the power one replaces it.
                ImmunityAfterRespawn = false;
                KeepFenix(FenixWithBonus(ModifierKind.IncreaseBotMeleePower, _modifierValues.FenixPowerBonusPercent));
            }
        }

        // Either value rebuilds the phoenix with the immunity bonus.
        [Category("Modificators.Fenix")]
        public bool ImmunityAfterRespawn
        {
            get => _immunityAfterRespawn;
            set
            {
                _immunityAfterRespawn = value;
                if (value) IncreasePowerAfterRespawn = false;
                KeepFenix(FenixWithBonus(ModifierKind.ImmunityModifier, _modifierValues.FenixImmunityBonusTime));
            }
        }

        /// <summary>Reaches the next phoenix record the bonus options build.</summary>
        [Category("Modificators.Fenix"), NumberRange(4, 60), Increment(1)]
        public int BonusModifierTime
        {
            get => _modifierValues.BonusModifierTime;
            set => _modifierValues.BonusModifierTime = value;
        }

        [Category("Modificators.HopperBall")]
        public bool Hopper { get => IsOn(ModifierKind.HopperBallMod); set => Switch(ModifierKind.HopperBallMod, value); }

        [Category("Modificators.HopperBall"), NumberRange(1, 20), Increment(1)]
        public float FrequencyHopperMin
        {
            get => _modifierValues.FrequencyHopperMin;
            set => SetParameter(ref _modifierValues.FrequencyHopperMin, value, ModifierKind.HopperBallMod);
        }

        [Category("Modificators.HopperBall"), NumberRange(1, 20), Increment(1)]
        public float FrequencyHopperMax
        {
            get => _modifierValues.FrequencyHopperMax;
            set => SetParameter(ref _modifierValues.FrequencyHopperMax, value, ModifierKind.HopperBallMod);
        }

        [Category("Modificators.Dagger")]
        public bool Dagger { get => IsOn(ModifierKind.DaggerModificator); set => Switch(ModifierKind.DaggerModificator, value); }

        [Category("Modificators.Dagger"), NumberRange(1, 20), Increment(1)]
        public float FrequencyDaggerMin
        {
            get => _modifierValues.FrequencyDaggerMin;
            set => SetParameter(ref _modifierValues.FrequencyDaggerMin, value, ModifierKind.DaggerModificator);
        }

        [Category("Modificators.Dagger"), NumberRange(1, 20), Increment(1)]
        public float FrequencyDaggerMax
        {
            get => _modifierValues.FrequencyDaggerMax;
            set => SetParameter(ref _modifierValues.FrequencyDaggerMax, value, ModifierKind.DaggerModificator);
        }

        [Category("Modificators.FullNightmare")]
        public bool FullNightmare { get => IsOn(ModifierKind.FullNightmare); set => Switch(ModifierKind.FullNightmare, value); }

        [Category("Modificators.FullNightmare"), NumberRange(5, 20), Increment(1)]
        public float FullNightmareBallLifetime
        {
            get => _modifierValues.FullNightmareBallLifetime;
            set => SetParameter(ref _modifierValues.FullNightmareBallLifetime, value, ModifierKind.FullNightmare);
        }

        [Category("Modificators.FullNightmare"), NumberRange(5, 19), Increment(1)]
        public float FullNightmareFrequencyMin
        {
            get => _modifierValues.FullNightmareFrequencyMin;
            set => SetParameter(ref _modifierValues.FullNightmareFrequencyMin, value, ModifierKind.FullNightmare);
        }

        [Category("Modificators.FullNightmare"), NumberRange(6, 20), Increment(1)]
        public float FullNightmareFrequencyMax
        {
            get => _modifierValues.FullNightmareFrequencyMax;
            set => SetParameter(ref _modifierValues.FullNightmareFrequencyMax, value, ModifierKind.FullNightmare);
        }

        [Category("Modificator.Bombs")]
        public bool Bombs { get => IsOn(ModifierKind.BombermanModifier); set => Switch(ModifierKind.BombermanModifier, value); }

        [Category("Modificator.Bombs"), NumberRange(1, 20), Increment(1)]
        public float FrequencyBombMin
        {
            get => _modifierValues.FrequencyBombMin;
            set => SetParameter(ref _modifierValues.FrequencyBombMin, value, ModifierKind.BombermanModifier);
        }

        [Category("Modificator.Bombs"), NumberRange(1, 20), Increment(1)]
        public float FrequencyBombMax
        {
            get => _modifierValues.FrequencyBombMax;
            set => SetParameter(ref _modifierValues.FrequencyBombMax, value, ModifierKind.BombermanModifier);
        }

        [Category("Modificators/DecreasePlayerHealth")]
        public bool DecreasePlayerHealth { get => IsOn(ModifierKind.DecreasePlayerHealth); set => Switch(ModifierKind.DecreasePlayerHealth, value); }

        [Category("Modificators/DecreasePlayerHealth"), NumberRange(5, 20), Increment(1)]
        public int DecreasePercent
        {
            get => _modifierValues.DecreasePercent;
            set => SetParameter(ref _modifierValues.DecreasePercent, value, ModifierKind.DecreasePlayerHealth);
        }

        [Category("Modificator.SmallGates")]
        public bool SmallGates { get => IsOn(ModifierKind.LowGatesModifier); set => Switch(ModifierKind.LowGatesModifier, value); }

        [Category("Modificator.SmallGates"), NumberRange(0, 100), Increment(1)]
        public float SmallGatesDuration
        {
            get => _modifierValues.SmallGatesDuration;
            set => SetParameter(ref _modifierValues.SmallGatesDuration, value, ModifierKind.LowGatesModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.BigGates")]
        public bool BigGate { get => IsOn(ModifierKind.BigGatesModifier); set => Switch(ModifierKind.BigGatesModifier, value); }

        [Category("Modificator.BigGates"), NumberRange(0, 100), Increment(1)]
        public float BigGatesDuration
        {
            get => _modifierValues.BigGatesDuration;
            set => SetParameter(ref _modifierValues.BigGatesDuration, value, ModifierKind.BigGatesModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.BigGates"), NumberRange(0, 100), Increment(1)]
        public float BigGatesInterval
        {
            get => _modifierValues.BigGatesInterval;
            set => SetParameter(ref _modifierValues.BigGatesInterval, value, ModifierKind.BigGatesModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.ChangeMoveButtons")]
        public bool ChangeMoveButtons { get => IsOn(ModifierKind.ChangeMoveButtonsModifiers); set => Switch(ModifierKind.ChangeMoveButtonsModifiers, value); }

        [Category("Modificator.ChangeMoveButtons"), NumberRange(0, 100), Increment(1)]
        public float ChangeMoveDuration
        {
            get => _modifierValues.ChangeMoveDuration;
            set => SetParameter(ref _modifierValues.ChangeMoveDuration, value, ModifierKind.ChangeMoveButtonsModifiers, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.ChangeMoveButtons"), NumberRange(0, 100), Increment(1)]
        public float ChangeMoveInterval
        {
            get => _modifierValues.ChangeMoveInterval;
            set => SetParameter(ref _modifierValues.ChangeMoveInterval, value, ModifierKind.ChangeMoveButtonsModifiers, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.SmallBall")]
        public bool SmallBall { get => IsOn(ModifierKind.SmallBallModifier); set => Switch(ModifierKind.SmallBallModifier, value); }

        [Category("Modificator.SmallBall"), NumberRange(0, 100), Increment(1)]
        public float SmallBallDuration
        {
            get => _modifierValues.SmallBallDuration;
            set => SetParameter(ref _modifierValues.SmallBallDuration, value, ModifierKind.SmallBallModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.SmallBall"), NumberRange(0, 100), Increment(1)]
        public float SmallBallInterval
        {
            get => _modifierValues.SmallBallInterval;
            set => SetParameter(ref _modifierValues.SmallBallInterval, value, ModifierKind.SmallBallModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.BotSuperKickTime")]
        public bool BotSuperKickCooldown { get => IsOn(ModifierKind.BotSuperKickTimerModifier); set => Switch(ModifierKind.BotSuperKickTimerModifier, value); }

        [Category("Modificator.BotSuperKickTime"), NumberRange(0, 100), Increment(1)]
        public float BotSuperKickCooldownTime
        {
            get => _modifierValues.BotSuperKickCooldownTime;
            set => SetParameter(ref _modifierValues.BotSuperKickCooldownTime, value, ModifierKind.BotSuperKickTimerModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.ElectricGates")]
        public bool ElectricGates { get => IsOn(ModifierKind.ElectroGatesModifier); set => Switch(ModifierKind.ElectroGatesModifier, value); }

        [Category("Modificator.ElectricGates"), NumberRange(0, 100), Increment(1)]
        public float ElectricGatesDuration
        {
            get => _modifierValues.ElectricGatesDuration;
            set => SetParameter(ref _modifierValues.ElectricGatesDuration, value, ModifierKind.ElectroGatesModifier, ParameterRule.ResendOrRemove);
        }

        [Category("Modificator.ElectricGates"), NumberRange(0, 100), Increment(1)]
        public float ElectricGatesInterval
        {
            get => _modifierValues.ElectricGatesInterval;
            set => SetParameter(ref _modifierValues.ElectricGatesInterval, value, ModifierKind.ElectroGatesModifier, ParameterRule.ResendOrRemove);
        }
    }
}
#endif
