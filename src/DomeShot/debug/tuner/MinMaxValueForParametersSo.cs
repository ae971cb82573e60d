#if !RELEASE_BUILD
using core.logging;
using data.configs;
using platform.engine;

namespace debug.tuner
{
    /// <summary>The tuner's ranges, one entry per name of <see cref="ParametersConst.ParametersName"/>.</summary>
    public sealed class MinMaxValueForParametersSo
    {
        public const string PATH = "dataFiles/parameterTunerRanges";
        public const string MIN_NOT_FOUND = "Key for min values not found!";
        public const string MAX_NOT_FOUND = "Key for max values not found!";

        public List<MinMaxValueForParameters> MinMaxValueForParametersList = new();
        public bool Initialized;

        private sealed class Loaded { public MinMaxValueForParametersSo Value; }

        public static MinMaxValueForParametersSo Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<MinMaxValueForParametersSo>(PATH);
            }
        }

        public float GetMinValue(string key)
        {
            MinMaxValueForParameters entry = Find(key);
            if (entry != null) return entry.XMinYMaxValues.X;
            CustomLog.SendWarning(MIN_NOT_FOUND);
            return 0f;
        }

        public float GetMaxValue(string key)
        {
            MinMaxValueForParameters entry = Find(key);
            if (entry != null) return entry.XMinYMaxValues.Y;
            CustomLog.SendWarning(MAX_NOT_FOUND);
            return 0f;
        }

        /// <summary>Starts an empty list with every tunable name at a zero range, for a new range file to fill in.</summary>
        public void InitializeIfEmpty()
        {
            if (Initialized) return;
            MinMaxValueForParametersList = new List<MinMaxValueForParameters>(ParametersConst.ParametersName.Count);
            foreach (string name in ParametersConst.ParametersName)
                MinMaxValueForParametersList.Add(new MinMaxValueForParameters(name, 0f, 0f));
            Initialized = true;
        }

        private MinMaxValueForParameters Find(string key)
        {
            if (MinMaxValueForParametersList == null) return null;
            foreach (MinMaxValueForParameters entry in MinMaxValueForParametersList)
                if (entry != null && entry.NameOfParameter == key) return entry;
            return null;
        }
    }
}
#endif
