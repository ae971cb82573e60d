using platform.render;

namespace match.locations
{
    /// <summary>
    /// The stadium's two sorting layers: everything behind the pitch, and the foreground pieces at the view's edges.
    /// The match scene's own layers go between them.
    /// </summary>
    public static class StadiumSortingLayers
    {
        public const string Back = "StadiumBack";
        public const string Front = "StadiumFront";

        /// <summary>Adds whichever stadium layer is missing: the back one first of all, the front one last.</summary>
        public static void EnsureDefined()
        {
            if (SortingLayers.Exists(Back) && SortingLayers.Exists(Front)) return;
            var names = new List<string>(SortingLayers.Names);
            if (!names.Contains(Back)) names.Insert(0, Back);
            if (!names.Contains(Front)) names.Add(Front);
            SortingLayers.Define(names.ToArray());
        }
    }
}
