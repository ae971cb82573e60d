namespace data.configs
{
    /// <summary>
    /// The countries with their flags, grouped by continent. The continent identifiers begin with a Cyrillic
    /// capital Es (U+0421), as the shipped data names them.
    /// </summary>
    public class ItemsCountry
    {
        public const string PATH = "ItemsCountry";

        public List<Сontinent> Сontinents;
        public List<Country> Countries;

        public static ItemsCountry LoadBuiltIn() => ConfigAssets.LoadOrEmpty<ItemsCountry>(PATH);
    }

    public class Сontinent
    {
        /// <summary>Two-letter continent code ("EU", "NA").</summary>
        public string NameCode;
        public List<Country> Country;
    }

    public class Country
    {
        /// <summary>English name, as the IP-geolocation service gives it.</summary>
        public string Name;
        public string СontinentName;
        /// <summary>Sprite id of the flag, named by the ISO 3166 code ("flag_us").</summary>
        public string FlagImage;
    }
}
