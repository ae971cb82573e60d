using data.configs;
using platform.engine;

namespace match
{
    /// <summary>
    /// The sectors of the bot's eight ball-detection zones, in whole degrees (180 minus the value gives the sector
    /// bound, as for the kick arcs). Read once per run from the shipped file.
    /// </summary>
    public sealed class BotZoneAngles
    {
        public const string PATH = "dataFiles/botInteractionZonesConfig";

        public int UpperTopAngle, LowerTopAngle;
        public int UpperTopLeftAngle, LowerTopLeftAngle;
        public int UpperTopRightAngle, LowerTopRightAngle;
        public int UpperBotAngle, LowerBotAngle;
        public int UpperBotLeftAngle, LowerBotLeftAngle;
        public int UpperBotRightAngle, LowerBotRightAngle;
        public int UpperLeftMidAngle, LowerLeftMidAngle;
        public int UpperRightMidAngle, LowerRightMidAngle;

        private sealed class Loaded { public BotZoneAngles Value; }

        public static BotZoneAngles Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<BotZoneAngles>(PATH);
            }
        }

        /// <summary>The (upper, lower) fields of a zone.</summary>
        public (int upper, int lower) Of(InteractionZones zone) => zone switch
        {
            InteractionZones.Top => (UpperTopAngle, LowerTopAngle),
            InteractionZones.TopLeft => (UpperTopLeftAngle, LowerTopLeftAngle),
            InteractionZones.TopRight => (UpperTopRightAngle, LowerTopRightAngle),
            InteractionZones.Bot => (UpperBotAngle, LowerBotAngle),
            InteractionZones.BotLeft => (UpperBotLeftAngle, LowerBotLeftAngle),
            InteractionZones.BotRight => (UpperBotRightAngle, LowerBotRightAngle),
            InteractionZones.LeftMid => (UpperLeftMidAngle, LowerLeftMidAngle),
            _ => (UpperRightMidAngle, LowerRightMidAngle),
        };
    }
}
