using System.Numerics;
using platform.engine;
using platform.render;

namespace match.zones
{
    /// <summary>
    /// The marks effect zones leave on a character while it stands in them: burning in a fire zone, chilled in an
    /// ice puddle. Every running zone that holds the character counts once, so a character standing where zones
    /// overlap keeps the mark until the last of them lets go, and a zone that stops lets go of everyone it held.
    /// </summary>
    public sealed class ZoneStatus : Behaviour
    {
        private readonly List<EffectZone> _burning = new();
        private readonly List<EffectZone> _chilled = new();
        private SpriteRenderer _flames;
        private SpriteRenderer _frost;

        public bool IsBurning => _burning.Count > 0;
        public bool IsChilled => _chilled.Count > 0;
        public bool HasAny => IsBurning || IsChilled;

        public static ZoneStatus For(BasicCharacter character) =>
            character == null ? null : character.GetComponent<ZoneStatus>() ?? character.GameObject.AddComponent<ZoneStatus>();

        public void Hold(EffectZone zone)
        {
            List<EffectZone> list = ListFor(zone);
            if (!list.Contains(zone)) list.Add(zone);
            Refresh();
        }

        public void Release(EffectZone zone)
        {
            _burning.Remove(zone);
            _chilled.Remove(zone);
            Refresh();
        }

        protected internal override void OnDisable()
        {
            // A character that leaves the match (back to its pool) keeps no marks into the next one.
            _burning.Clear();
            _chilled.Clear();
            Refresh();
        }

        private List<EffectZone> ListFor(EffectZone zone) => zone.ZoneName == ZoneEnum.Ice ? _chilled : _burning;

        private void Refresh()
        {
            if (IsBurning && _flames == null) _flames = Mark("Burning", "fx/fire", new Vector2(0f, 0.9f), new Vector2(0.9f, 1.2f), new Color(1f, 1f, 1f, 0.8f));
            if (IsChilled && _frost == null) _frost = Mark("Chilled", "fx/ice_shard", new Vector2(0f, 0.35f), new Vector2(1.1f, 0.8f), new Color(0.85f, 0.95f, 1f, 0.85f));
            if (_flames != null) _flames.Enabled = IsBurning;
            if (_frost != null) _frost.Enabled = IsChilled;
        }

        private SpriteRenderer Mark(string name, string sprite, Vector2 local, Vector2 size, Color color)
        {
            var go = new GameObject(name, Transform);
            go.Transform.LocalPosition = new Vector3(local, 0f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.SpriteId = sprite;
            renderer.Size = size;
            renderer.Color = color;
            renderer.SortingLayerName = MatchScene.CharactersLayer;
            renderer.SortingOrder = 20;
            return renderer;
        }
    }
}
