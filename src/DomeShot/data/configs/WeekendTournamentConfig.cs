/*
 * Holds the weekend tournament's rules and its visual settings as two records under one root. The
 * end date is kept as text and becomes a date only when TryGetEndDate is called.
 */
using System.Globalization;
using platform.engine;

namespace data.configs
{
    /// <summary>The weekend tournament (remote key "WeekendTournamentConfig").</summary>
    public class WeekendTournamentConfig
    {
        public Tournament TournamentSetting;
        public TournamentVisual TournamentVisual;
    }

    public class Tournament
    {
        public const string END_DATE_FORMAT = "dd.MM.yyyy";

        public bool Enabled;
        public int WheelFourtuneGemCost;
        public int WheelFourtuneTicketCost;
        public int TicketWin;
        public int TicketLose;
        public int TicketDraw;
        public int PointWin;
        public bool ShowEndData;
        /// <summary>The tournament's end date, "dd.MM.yyyy".</summary>
        public string EndData;

        /// <summary>
        /// The invariant culture makes the result independent of the device's language. Day and
        /// month need two digits, so 5 in place of 05 fails, as does null. Success gives midnight
        /// at the start of that day; failure logs a warning and leaves endDate at
        /// DateTime.MinValue, so check the result first.
        /// </summary>
        public bool TryGetEndDate(out DateTime endDate)
        {
            if (DateTime.TryParseExact(EndData, END_DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out endDate)) return true;
            EngineLog.Warning("Error parsing date: " + $"'{EndData}' is not a date in the form {END_DATE_FORMAT}.");
            return false;
        }
    }

    public class TournamentVisual
    {
        public int StartTournamentImageID;
        public int SmallIconImageID;
        /// <summary>Translation term suffix under "Tournament/".</summary>
        public string TournamentNameKey;
        public string ButtonTournamentNameKey;
    }
}
