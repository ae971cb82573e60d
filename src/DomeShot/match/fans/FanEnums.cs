/*
 * Keys for the outfit tables: gender and skin colour together select an entry, and the body part
 * selects the list of skin names inside it.
 */
namespace match.fans
{
    public enum FanGender
    {
        Male = 0,
        Female = 1,
    }

    public enum SkinColor
    {
        White = 0,
        Black = 1,
    }

    public enum FanBodyPart
    {
        Head = 0,
        Body = 1,
        Legs = 2,
    }
}
