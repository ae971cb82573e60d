using System.Text;
using platform.engine;
using platform.ui;

namespace core.utils
{
    public static class CustomExtensions
    {
        /// <summary>The first character upper-cased, and "_" before every further capital: matchEnd becomes Match_End.</summary>
        public static string ToCamelSnakeCase(this string text)
        {
            if (string.IsNullOrEmpty(text)) return string.Empty;
            var result = new StringBuilder(text.Length + 8);
            result.Append(char.ToUpperInvariant(text[0]));
            for (int i = 1; i < text.Length; i++)
            {
                char c = text[i];
                if (char.IsUpper(c)) result.Append('_');
                result.Append(c);
            }
            return result.ToString();
        }

        /// <summary>Sets the alpha at once, keeping red, green and blue.</summary>
        public static void ForceFade(this Graphic image, float alpha)
        {
            if (image == null) return;
            Color c = image.Color;
            c.A = alpha;
            image.Color = c;
        }
    }

    public static class MathExtension
    {
        /// <summary>True when <paramref name="value"/> lies between the two bounds, in either order, ends included.</summary>
        public static bool IsBetweenRange(this int value, int a, int b) => value >= Math.Min(a, b) && value <= Math.Max(a, b);

        /// <summary>a / (a + b); zero when both are zero.</summary>
        public static float PercentageOfAmounts(float a, float b)
        {
            float sum = a + b;
            return sum == 0f ? 0f : a / sum;
        }

        /// <summary>A member of <typeparamref name="T"/> drawn uniformly from the game's random source.</summary>
        public static T RandomEnumValue<T>() where T : struct, Enum
        {
            T[] values = Enum.GetValues<T>();
            return values.Length == 0 ? default : values[GameRandom.Range(0, values.Length)];
        }
    }

    public static class ObjectExtension
    {
        /// <summary>A plain reference test (a destroyed engine object still counts as present).</summary>
        public static bool IsNotNull(this object value) => value is not null;
    }

    public static class StringUtil
    {
        /// <summary>
        /// The boost named by a store product id: the part after the last ".", without "_boost" and without any
        /// "_", matched to a member name of <typeparamref name="TSpell"/> ignoring case; the zero member otherwise.
        /// </summary>
        public static TSpell GetBoostIdFromSting<TSpell>(string productId) where TSpell : struct, Enum
        {
            if (string.IsNullOrEmpty(productId)) return default;
            int dot = productId.LastIndexOf('.');
            string name = (dot >= 0 ? productId[(dot + 1)..] : productId).Replace("_boost", string.Empty).Replace("_", string.Empty);
            if (name.Length == 0 || char.IsDigit(name[0]) || name[0] == '-') return default;
            return Enum.TryParse(name, true, out TSpell id) && Enum.IsDefined(id) ? id : default;
        }
    }
}
