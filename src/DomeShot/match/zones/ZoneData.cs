using combat;

namespace match.zones
{
    public enum ZoneEnum
    {
        Flame = 0,
        Ice = 1,
        DoubleFlame = 2,
    }

    /// <summary>What starts or stops an effect zone: its kind, its victim and, for a start, where it lies.</summary>
    public struct ZoneData
    {
        public ZoneEnum ZoneName;
        public OwnerEffect Target;
        public float ZonePositionX;

        public ZoneData(ZoneEnum zoneName, OwnerEffect target, float zonePositionX)
        {
            ZoneName = zoneName;
            Target = target;
            ZonePositionX = zonePositionX;
        }
    }
}
