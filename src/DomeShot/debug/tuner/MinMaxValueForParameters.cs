#if !RELEASE_BUILD
using System.Numerics;

namespace debug.tuner
{
    /// <summary>One tunable value's range: x is the smallest value the tuner offers, y the largest.</summary>
    public sealed class MinMaxValueForParameters
    {
        public string NameOfParameter;
        public Vector2 XMinYMaxValues;

        public MinMaxValueForParameters() { }

        public MinMaxValueForParameters(string nameOfParameter, float minValue, float maxValue)
        {
            NameOfParameter = nameOfParameter;
            XMinYMaxValues = new Vector2(minValue, maxValue);
        }
    }
}
#endif
