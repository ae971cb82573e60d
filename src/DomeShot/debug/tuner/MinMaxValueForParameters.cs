#if !RELEASE_BUILD
using System.Numerics;
using data.configs;

namespace debug.tuner
{
    /// <summary>One tunable value's range: x is the smallest value the tuner offers, y the largest.</summary>
    public sealed class MinMaxValueForParameters
    {
        public string NameOfParameter;
        /// <summary>Zero is a real bound here (a chance from 0, an angle to 0).</summary>
        [AnyValue] public Vector2 XMinYMaxValues;

        public MinMaxValueForParameters() { }

        public MinMaxValueForParameters(string nameOfParameter, float minValue, float maxValue)
        {
            NameOfParameter = nameOfParameter;
            XMinYMaxValues = new Vector2(minValue, maxValue);
        }
    }
}
#endif
