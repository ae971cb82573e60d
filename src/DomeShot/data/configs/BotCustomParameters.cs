/*
 * Stores one editable set of bot values and keeps its angles in step with tuning events.
 * AddListeners ties each of the sixteen angle events to its own setter, each setter passes its
 * text and field to Parse, and Of hands the current pair to whoever asks for a zone. Because Of
 * reads the fields on every call, a change shows at the next call, but a pair fetched earlier
 * stays as it was. RemoveListeners stops the updates and keeps the values reached so far.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;

namespace data.configs
{
    /// <summary>
    /// Hand-tuned bot values for test builds: while <see cref="ToggleCustomBotSettings"/> is 1 the bot plays a row
    /// built from them, and the debug panel retunes the zone angles here while playing.
    /// </summary>
    public sealed class BotCustomParameters
    {
        public const string PATH = ConfigConstants.ConfigPaths.BOT_CUSTOM_PARAMETERS;

        /// <summary>1 switches the custom row on; any other value leaves it off.</summary>
        public int ToggleCustomBotSettings;

        [ValueRange(ValueRangeAttribute.AboveZero)] public float BallDetectionDistance;
        /// <summary>
        /// The two kick shares are fractions from 0 to 1, while the chances below are whole
        /// percentages: a quarter is 0.25 here but 25 there.
        /// </summary>
        [ValueRange(0, 1)] public float PercentageOfHighKicksInPool;
        [ValueRange(0, 1)] public float PercentageOfLowKicksInPool;
        public int PoolOfKicks;
        [ValueRange(0, 100)] public int JumpOnPlayerLowShotChance;
        public int MeleeAttackUnblockTimer;
        [ValueRange(0, 100)] public int RangeAttackChance;
        [ValueRange(0, 100)] public int JumpOverTheBallChance;
        [ValueRange(0, 100)] public int ShotTheBallOnGroundChance;
        [ValueRange(0, 100)] public int ShotTheBallInAirChance;
        [ValueRange(0, 100)] public int DomeShotTheBallChance;
        [ValueRange(0, 100)] public int HitBallWithNapeChance;

        /// <summary>
        /// Each zone has an upper and a lower angle, and any whole number is accepted, negatives
        /// included. They must remain fields, because the setters pass them to Parse by reference
        /// and C# does not allow that for properties. A new zone needs its pair here, an arm in Of,
        /// two setters and two subscriptions; without the arm, Of would return the right-middle
        /// pair for it.
        /// </summary>
        [AnyValue] public int UpperTopAngle, LowerTopAngle;
        [AnyValue] public int UpperTopLeftAngle, LowerTopLeftAngle;
        [AnyValue] public int UpperTopRightAngle, LowerTopRightAngle;
        [AnyValue] public int UpperLeftMidAngle, LowerLeftMidAngle;
        [AnyValue] public int UpperRightMidAngle, LowerRightMidAngle;
        [AnyValue] public int UpperBotLeftAngle, LowerBotLeftAngle;
        [AnyValue] public int UpperBotRightAngle, LowerBotRightAngle;
        [AnyValue] public int UpperBotAngle, LowerBotAngle;

        /// <summary>
        /// Owns this object's event subscriptions, so that all of them can be dropped in one call.
        /// </summary>
        private readonly Subscriptions _subs = new();

        /// <summary>The upper and lower angle of one of the bot's ball-interaction zones.</summary>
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

        /// <summary>Only raises that carry a text reach the setters; the debug panel's bare raises are for the zone drawings.</summary>
        public void AddListeners()
        {
            // A second call while listening does nothing, so no setter is registered twice. After
            // RemoveListeners the method can subscribe again.
            if (_subs.IsListening) return;
            // Event and setter must name the same zone and the same bound; a mismatched pair would
            // still compile and would silently move another angle.
            _subs.On<string>(BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_ANGLE, ChangeUpperTopAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_LOWER_TOP_ANGLE, ChangeLowerTopAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_LEFT_ANGLE, ChangeUpperTopLeftAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_LOWER_TOP_LEFT_ANGLE, ChangeLowerTopLeftAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_RIGHT_ANGLE, ChangeUpperTopRightAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_LOWER_TOP_RIGHT_ANGLE, ChangeLowerTopRightAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_UPPER_LEFT_MID_ANGLE, ChangeUpperLeftMidAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_LOWER_LEFT_MID_ANGLE, ChangeLowerLeftMidAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_UPPER_RIGHT_MID_ANGLE, ChangeUpperRightMidAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_LOWER_RIGHT_MID_ANGLE, ChangeLowerRightMidAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_LEFT_ANGLE, ChangeUpperBotLeftAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_LOWER_BOT_LEFT_ANGLE, ChangeLowerBotLeftAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_RIGHT_ANGLE, ChangeUpperBotRightAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_LOWER_BOT_RIGHT_ANGLE, ChangeLowerBotRightAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_ANGLE, ChangeUpperBotAngle)
                .On<string>(BotInteractionZonesChangeEvents.CHANGE_LOWER_BOT_ANGLE, ChangeLowerBotAngle);
        }

        /// <summary>
        /// Leaves the angles untouched: only later events stop having an effect, and direct calls
        /// to the setters still work.
        /// </summary>
        public void RemoveListeners() => _subs.Clear();

        /// <summary>
        /// The setters are public and can be called without any event. None of them compares the
        /// upper with the lower bound, so a caller that needs them ordered has to see to it.
        /// </summary>
        public void ChangeUpperTopAngle(string data) => Parse(data, ref UpperTopAngle);
        public void ChangeLowerTopAngle(string data) => Parse(data, ref LowerTopAngle);
        public void ChangeUpperTopLeftAngle(string data) => Parse(data, ref UpperTopLeftAngle);
        public void ChangeLowerTopLeftAngle(string data) => Parse(data, ref LowerTopLeftAngle);
        public void ChangeUpperTopRightAngle(string data) => Parse(data, ref UpperTopRightAngle);
        public void ChangeLowerTopRightAngle(string data) => Parse(data, ref LowerTopRightAngle);
        public void ChangeUpperLeftMidAngle(string data) => Parse(data, ref UpperLeftMidAngle);
        public void ChangeLowerLeftMidAngle(string data) => Parse(data, ref LowerLeftMidAngle);
        public void ChangeUpperRightMidAngle(string data) => Parse(data, ref UpperRightMidAngle);
        public void ChangeLowerRightMidAngle(string data) => Parse(data, ref LowerRightMidAngle);
        public void ChangeUpperBotLeftAngle(string data) => Parse(data, ref UpperBotLeftAngle);
        public void ChangeLowerBotLeftAngle(string data) => Parse(data, ref LowerBotLeftAngle);
        public void ChangeUpperBotRightAngle(string data) => Parse(data, ref UpperBotRightAngle);
        public void ChangeLowerBotRightAngle(string data) => Parse(data, ref LowerBotRightAngle);
        public void ChangeUpperBotAngle(string data) => Parse(data, ref UpperBotAngle);
        public void ChangeLowerBotAngle(string data) => Parse(data, ref LowerBotAngle);

        // The tuner announces numbers in invariant form ("12.5") whatever the device's culture; halves go to the
        // even neighbour (12.5 is 12, 13.5 is 14).
        private static void Parse(string data, ref int field)
        {
            // Null, empty or unreadable text leaves the field as it was. The style allows a sign,
            // a decimal point and an exponent, so "1e2" gives 100, but no thousands separators, so
            // "1,000" is rejected.
            if (!double.TryParse(data, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return;
            // Rounding comes before the range check, so the check sees the very value that will be
            // stored. Negative halves also go to the even neighbour: -12.5 becomes -12.
            double rounded = Math.Round(value, MidpointRounding.ToEven);
            // NaN needs the finite test because it passes both comparisons. Casting a double
            // outside the int range gives no dependable number, so 2147483648 is refused while
            // 2147483647 is still accepted.
            if (!double.IsFinite(rounded) || rounded < int.MinValue || rounded > int.MaxValue) return;
            // The only write, reached after every check has passed, so a rejected text cannot
            // leave a half-changed angle.
            field = (int)rounded;
        }
    }
}
