/*
 * Maps sprite ids to recipes that subclasses register through Add; Paint looks one up and runs it
 * again on each call, caching nothing.
 */
namespace DomeShot.Art.Painting
{
    /// <summary>Base of the painter families: a table from id to recipe, filled by the constructor.</summary>
    public abstract class SpritePainter : ISpritePainter
    {
        private readonly Dictionary<string, Func<SpriteImage>> _recipes = new(StringComparer.Ordinal);
        /// <summary>
        /// Kept beside the dictionary so that Ids follows the order of the Add calls.
        /// </summary>
        private readonly List<string> _ids = new();

        public IEnumerable<string> Ids => _ids;

        protected void Add(string id, Func<SpriteImage> recipe)
        {
            if (_recipes.ContainsKey(id)) throw new InvalidOperationException("Sprite id painted twice: " + id);
            _recipes[id] = recipe;
            _ids.Add(id);
        }

        public SpriteImage Paint(string id)
        {
            if (!_recipes.TryGetValue(id, out var recipe)) throw new KeyNotFoundException("No sprite " + id + " in " + GetType().Name);
            return recipe();
        }
    }
}
