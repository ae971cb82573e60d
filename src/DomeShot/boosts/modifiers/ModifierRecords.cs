using match;
using platform.engine;

namespace boosts.modifiers
{
    // The records senders fill for "ModificatorEventsCREATE_MODIFIER". A sender builds a new record per request; every
    // field is a plain public value. Each modifier copies what it uses in its constructor.

    /// <summary>The base of every modifier record: which modifier to build and whether to apply it at once.</summary>
    public class BaseModifierData
    {
        public ModifierKind ModifierType;
        public bool ForceApply;
    }

    /// <summary>A percentage, or for some modifiers a number of whole seconds.</summary>
    public class SimplePercentData : BaseModifierData
    {
        public int Percent;
    }

    public class IntervalData : BaseModifierData
    {
        public float FrequencyMin;
        public float FrequencyMax;
    }

    public class HopperBallData : BaseModifierData
    {
        public float FrequencyMin;
        public float FrequencyMax;
    }

    public class GateTeleportModData : BaseModifierData
    {
        public float FrequencyMin;
        public float FrequencyMax;
        public float duration;
    }

    public class FullNightmareData : BaseModifierData
    {
        public float FrequencyMin;
        public float FrequencyMax;
        public float duration;
    }

    public class InvisibleBossData : BaseModifierData
    {
        public float OnFrequencyMin;
        public float OnFrequencyMax;
        public int InvisibleTime;
    }

    public class ExplosionData : BaseModifierData
    {
        public float ModifierMinDelay;
        public float ModifierMaxDelay;
    }

    public class ExplosionPlayerData : BaseModifierData
    {
        public float ModifierMinDelay;
        public float ModifierMaxDelay;
    }

    public class ImpregnabilityData : BaseModifierData
    {
        public float Time;
        public float Delay;
    }

    public class InfectiveData : BaseModifierData
    {
        public float StatsPercent;
        public int EffectTime;
        public int MaxInfectionKickCount;
    }

    public class ShangZungData : BaseModifierData
    {
        public int ChangeTime;
        public int DelayTime;
    }

    public class SilenceData : BaseModifierData
    {
        public int ChangeTime;
        public int DelayTime;
    }

    /// <summary>A change of one character's melee power by a percentage up or down, and the stun of every third hit.</summary>
    public class StunModificatorData : BaseModifierData
    {
        public int PowerPercent;
        public bool Increment = true;
        public BasicCharacter.CharacterType CharacterType = BasicCharacter.CharacterType.AI;
        public bool PowerWasChanged;
        public int TimeStun;
    }

    public class FenixData : BaseModifierData
    {
        /// <summary>The modifier each revival creates, or <see cref="ModifierKind.None"/>.</summary>
        public ModifierKind BonusModifier;
        public BaseModifierData BonusModifierData;
        public float BonusModifierTime;
    }

    public class ChangeBotSizeData : BaseModifierData
    {
        public int SizePercent;
        public bool LoopChanges;
        public float ChangesDelay;
        public float ChangesTime;
    }

    public class BigGatesModifierData : BaseModifierData
    {
        public float Interval;
        public float Duration;
    }

    public class ChangeMoveButtonModifierData : BaseModifierData
    {
        public float Interval;
        public float Duration;
    }

    public class SmallBallModifierData : BaseModifierData
    {
        public float Interval;
        public float Duration;
    }

    public class ElectroGatesModifierData : BaseModifierData
    {
        public float Interval;
        public float Duration;
        public bool IsEnemyGateActive;
    }

    public class GoalKeeperModifierData : BaseModifierData
    {
        public float Interval;
    }

    public class LowGatesModifierData : BaseModifierData
    {
        public float Duration;
    }

    public class BotSuperKickTimerModifierData : BaseModifierData
    {
        public float SuperKickTime;
    }

    public class InvisibleBallData : BaseModifierData
    {
        public float InvisibleMinDelay;
        public float InvisibleMaxDelay;
    }
}
