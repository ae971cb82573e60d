namespace services.analytics
{
    /// <summary>
    /// A generic event for the trackers: a name and at most <see cref="MAX_PARAMS_COUNTER"/> parameters, integers
    /// and texts. An entry past the tenth, or without a field name, is ignored; a field name is used once per event.
    /// </summary>
    public sealed class AnalyticsEventData
    {
        public const int MAX_PARAMS_COUNTER = 10;

        private int _paramsCounter = MAX_PARAMS_COUNTER;

        public AnalyticsEventData(string eventName) => Name = eventName;

        public string Name { get; }
        public Dictionary<string, int> IntData { get; private set; }
        public Dictionary<string, string> StringData { get; private set; }

        public int Count => MAX_PARAMS_COUNTER - _paramsCounter;

        public void AddData(string fieldName, int fieldValue)
        {
            if (!Accepts(fieldName)) return;
            (IntData ??= new Dictionary<string, int>()).Add(fieldName, fieldValue);
            _paramsCounter--;
        }

        public void AddData(string fieldName, string fieldValue)
        {
            if (!Accepts(fieldName)) return;
            (StringData ??= new Dictionary<string, string>()).Add(fieldName, fieldValue ?? string.Empty);
            _paramsCounter--;
        }

        private bool Accepts(string fieldName) =>
            _paramsCounter > 0 && !string.IsNullOrEmpty(fieldName) &&
            IntData?.ContainsKey(fieldName) != true && StringData?.ContainsKey(fieldName) != true;
    }
}
