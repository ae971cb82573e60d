namespace core.timers
{
    /// <summary>A calendar date for reports about a date that could not be stored.</summary>
    public sealed class DateData
    {
        public int Year;
        public int Month;
        public int Day;

        public DateData()
        {
        }

        public DateData(int year, int month, int day)
        {
            Year = year;
            Month = month;
            Day = day;
        }

        public string GetYear() => string.Format("Year - {0}", Year);
        public string GetMonth() => string.Format("Month - {0}", Month);
        public string GetDay() => string.Format("Day - {0}", Day);
    }
}
