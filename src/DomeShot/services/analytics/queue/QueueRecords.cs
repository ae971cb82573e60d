using System.Text.Json.Serialization;

namespace services.analytics.queue
{
    /// <summary>A user property to be set; its value and increment are scalars or none.</summary>
    public sealed class CustomProperty
    {
        public string PropertyName { get; set; }
        [JsonConverter(typeof(ScalarConverter))] public object Value { get; set; }
        /// <summary>0 for the first value ever given for the property, 1 afterwards.</summary>
        public int ContainsKeyInDictionary { get; set; }
        [JsonConverter(typeof(ScalarConverter))] public object Increment { get; set; }

        public CustomProperty() { }

        public CustomProperty(string propertyName, object aValue, int containsKeyInDictionary, object increment)
        {
            PropertyName = propertyName;
            Value = aValue;
            ContainsKeyInDictionary = containsKeyInDictionary;
            Increment = increment;
        }
    }

    /// <summary>One currency accrual: the kind is "Earned" or "Bought".</summary>
    public sealed class CurrencyAccrualData
    {
        public int Amount { get; set; }
        public string CurrencyName { get; set; }
        public string AccrualType { get; set; }

        public CurrencyAccrualData() { }

        public CurrencyAccrualData(int amount, string currencyName, string accrualType)
        {
            Amount = amount;
            CurrencyName = currencyName;
            AccrualType = accrualType;
        }
    }
}
