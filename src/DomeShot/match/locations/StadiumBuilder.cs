/*
 * Creates the match scene's stadium in code, as a tree of sprite objects under one root, and wires
 * them into the controller that later changes the ground. Build defines the sorting layers and
 * instantiates a prefab whose callback, BuildInto, adds the controller, the shared layers, the
 * scenery of the grounds and the crowd. Scenery for the different grounds exists from the start
 * and is only switched on or off afterwards. Positions and sizes come partly from the current
 * StadiumLayout and partly from numbers written here, and the small helpers at the end turn them
 * into renderers.
 */
using System.Numerics;
using data.catalogue;
using data.save;
using match.fans;
using platform.engine;
using platform.render;

namespace match.locations
{
    /// <summary>
    /// Builds the stadium of the match scene: sky, skyline, stands with their crowd and boards, the foreground
    /// pieces, the scenery of every ground and the ambience, all dressed by one <see cref="LocationController"/>.
    /// It starts on the Street ground, silently; the match chooses the real one.
    /// </summary>
    public static class StadiumBuilder
    {
        public const string RootName = "Stadium";

        public static readonly CrowdRow[] Rows =
        {
            // Smaller than the players and dulled towards the stands' blue, the back row more than the front one,
            // so the two on the pitch stand out from the crowd behind them.
            new("Back fans", new Vector2(-15f, 1.75f), 30f, 0.3f, 0.66f, StadiumOrder.BackFans, new Color(0.46f, 0.48f, 0.64f)),
            new("Front fans", new Vector2(-14.6f, 1.2f), 30f, 0.34f, 0.78f, StadiumOrder.FrontFans, new Color(0.58f, 0.6f, 0.76f)),
        };

        /// <summary>Builds the stadium under <paramref name="parent"/> (the scene's root when null).</summary>
        public static LocationController Build(Transform parent = null)
        {
            // Comes first because the renderers made in BuildInto refer to these sorting layers by
            // name.
            StadiumSortingLayers.EnsureDefined();
            // The prefab's callback returns nothing, so the controller it adds is fetched from the
            // finished root.
            GameObject root = GameObject.Instantiate(new Prefab(RootName, BuildInto), parent);
            return root.GetComponent<LocationController>();
        }

        /// <summary>The catalogue's location of a ground; null (logged by the catalogue) when it has none.</summary>
        public static LocationItem LocationOf(Playground ground) =>
            SavedDataSettings.Current.Catalogue?.GetCollectionItem<LocationItem>(RewardCollectionType.Playground, (int)ground);

        /// <summary>
        /// Fills the controller's fields directly instead of asking it to change the ground, so no
        /// sound event is raised and CurrentLocation stays null until a match chooses a ground. A
        /// renderer left unassigned here would be passed over by the controller's null checks and
        /// keep its first picture.
        /// </summary>
        private static void BuildInto(GameObject root)
        {
            StadiumLayout layout = StadiumLayout.Current;
            var controller = root.AddComponent<LocationController>();
            Transform t = root.Transform;
            const Playground start = Playground.Street;

            // Sky, far, stands and boards use the bottom-centre pivot, so each layout height is
            // the lower edge of its layer, not its middle. The sky is a single picture, while the
            // others repeat by the layout's tile counts.
            controller._backTop = Tiled("Sky", t, LocationPictures.Sprite(start, "sky"), new Vector2(0f, layout.SkyY),
                layout.SkySize, 1, StadiumOrder.Sky);
            controller._backMid = Tiled("Far", t, LocationPictures.Sprite(start, "far"), new Vector2(0f, layout.FarY),
                layout.FarSize, layout.FarTiles, StadiumOrder.Far);
            controller._backBot = Tiled("Stands", t, LocationPictures.Sprite(start, "stands"), new Vector2(0f, layout.StandsY),
                layout.StandsSize, layout.StandsTiles, StadiumOrder.Stands);
            // The painted stands sit behind the fans: dimmer still, so the rows read back to front.
            controller._backBot.Color = new Color(0.56f, 0.58f, 0.72f);
            controller._boards = Tiled("Boards", t, LocationPictures.Boards(start), new Vector2(0f, layout.BoardsY),
                layout.BoardsSize, layout.BoardsTiles, StadiumOrder.Boards);
            controller._leftFront = Front("Left front", t, LocationPictures.Sprite(start, "left_front"), true);
            controller._rightFront = Front("Right front", t, LocationPictures.Sprite(start, "right_front"), false);

            // Metro adds its sprites to the controller's list itself; the other grounds return one
            // object that is switched as a whole.
            BuildMetro(t, controller);
            controller._icebergSprites = BuildIceberg(t);
            controller._streetScenery = BuildStreet(t);
            controller._chinaScenery = BuildChina(t);
            controller._fanSwitcher = CrowdBuilder.Build(t, StadiumSortingLayers.Back, Rows);

            // Leaves the Street scenery as the only active one, to match the starting pictures;
            // the Metro sprites were already hidden in BuildMetro.
            controller._icebergSprites.SetActive(false);
            controller._chinaScenery.SetActive(false);
        }

        /// <summary>
        /// The sprites are hidden one by one while the "Metro" object that carries TrainAnimation
        /// stays active. A new Metro sprite has to join the controller's list, or it would show on
        /// the other grounds too.
        /// </summary>
        private static void BuildMetro(Transform parent, LocationController controller)
        {
            StadiumLayout layout = StadiumLayout.Current;
            var metro = new GameObject("Metro", parent);
            var trains = metro.AddComponent<TrainAnimation>();
            const string root = "stadium/metro/";

            SpriteRenderer far = Sprite("Far train", metro.Transform, root + "train_far",
                new Vector2(layout.FarTrainStartX, layout.FarTrainY), layout.FarTrainSize, new Vector2(0.5f, 0.05f),
                StadiumOrder.FarTrain);
            controller._metroSprites.Add(far);

            // Centred on NearTrainY, unlike the other tiled layers: the track spreads evenly above
            // and below the height at which the near train stands.
            controller._metroSprites.Add(Tiled("Near track", metro.Transform, root + "track", new Vector2(0f, layout.NearTrainY),
                layout.TrackSize, Centre, layout.TrackTiles, StadiumOrder.NearTrack));
            SpriteRenderer near = Sprite("Near train", metro.Transform, root + "train",
                new Vector2(layout.NearTrainStartX, layout.NearTrainY), layout.NearTrainSize, new Vector2(0.5f, 0.05f),
                StadiumOrder.NearTrain);
            controller._metroSprites.Add(near);

            trains._topTrain = far.Transform;
            trains._bottomTrain = near.Transform;
            foreach (SpriteRenderer s in controller._metroSprites) s.GameObject.SetActive(false);
        }

        /// <summary>
        /// Builds the Iceberg props and the animation that moves two of them. The sorting orders
        /// rise from the ship through the iceberg and the tower to the blades, so the ship sails
        /// behind the others.
        /// </summary>
        private static GameObject BuildIceberg(Transform parent)
        {
            StadiumLayout layout = StadiumLayout.Current;
            var iceberg = new GameObject("Iceberg", parent);
            var animations = iceberg.AddComponent<IcebergAnimationsController>();
            Transform t = iceberg.Transform;
            const string root = "stadium/iceberg/";

            Sprite("Iceberg", t, root + "iceberg", new Vector2(-4.6f, 5.2f), new Vector2(6f, 4f) * 0.75f, new Vector2(0.5f, 0.1f), StadiumOrder.FarProps + 1);
            Sprite("Windmill tower", t, root + "windmill_tower", new Vector2(7.4f, 5.3f), new Vector2(2f, 5f) * 0.75f, new Vector2(0.5f, 0.02f),
                StadiumOrder.FarProps + 2);
            // The blades' centre lies on the tower's hub: the tower stands at 5.3 and the hub is
            // 4.3 of its 5 units up, scaled by 0.75, which gives 5.3 + 3.225 = 8.525. The centre
            // pivot makes them turn about that point.
            SpriteRenderer blades = Sprite("Windmill blades", t, root + "windmill_blades", new Vector2(7.4f, 5.3f + 4.3f * 0.75f),
                new Vector2(4f, 4f) * 0.75f, new Vector2(0.5f, 0.5f), StadiumOrder.FarProps + 3);
            SpriteRenderer ship = Sprite("Ship", t, root + "ship", new Vector2(-layout.ShipTurnX, layout.ShipY),
                new Vector2(5f, 3f), new Vector2(0.5f, 0.08f), StadiumOrder.FarProps);
            Sprite("Snowman", t, root + "snowman", new Vector2(-8.2f, layout.StandsTop - 0.1f), new Vector2(2.5f, 4f) * 0.45f,
                new Vector2(0.5f, 0.03f), StadiumOrder.NearProps);

            // Empty objects that mark the two ends of the voyage. They share the ship's parent and
            // height, so it sails level between -ShipTurnX and ShipTurnX, and the ship itself
            // starts at the left one.
            var left = new GameObject("Ship left", t);
            left.Transform.LocalPosition = new Vector3(-layout.ShipTurnX, layout.ShipY, 0f);
            var right = new GameObject("Ship right", t);
            right.Transform.LocalPosition = new Vector3(layout.ShipTurnX, layout.ShipY, 0f);

            // Set before the scenery is switched on for an Iceberg match, because OnEnable reads
            // these fields to start the windmill and the ship.
            animations._windmillBlades = blades.Transform;
            animations._ship = ship.Transform;
            animations._leftDestination = left.Transform;
            animations._rightDestination = right.Transform;
            // Replaces the component's full-size defaults: the 5 by 3 ship is shown 3 by 1.8, and
            // the negative x mirrors it for the way left.
            animations._shipLeftScale = new Vector3(-0.6f, 0.6f, 1f);
            animations._shipRightScale = new Vector3(0.6f, 0.6f, 1f);
            return iceberg;
        }

        private static GameObject BuildStreet(Transform parent)
        {
            StadiumLayout layout = StadiumLayout.Current;
            var street = new GameObject("Street", parent);
            Transform t = street.Transform;
            const string root = "stadium/street/";
            // The props stand 0.1 below the top of the stands, so their feet overlap the edge.
            // Their pivots lie slightly above the bottom of each picture, which puts that point,
            // not the picture's edge, on the line.
            float top = layout.StandsTop - 0.1f;
            Sprite("Car", t, root + "car", new Vector2(6.5f, top), new Vector2(4f, 1.75f) * 0.8f, new Vector2(0.5f, 0.06f), StadiumOrder.NearProps);
            // The pivot is a fifth of the way across, not in the middle: the 1.5 wide picture
            // reaches from -8.9 to -7.4 around x = -8.6.
            Sprite("Lamp", t, root + "lamp", new Vector2(-8.6f, top), new Vector2(2.5f, 6f) * 0.6f, new Vector2(0.2f, 0.02f), StadiumOrder.NearProps);
            Sprite("Hydrant", t, root + "hydrant", new Vector2(-2.8f, top), new Vector2(1.25f, 1.5625f) * 0.6f, new Vector2(0.5f, 0.06f),
                StadiumOrder.NearProps);
            Sprite("Bin", t, root + "bin", new Vector2(2.6f, top), new Vector2(1.375f, 1.75f) * 0.6f, new Vector2(0.5f, 0.06f), StadiumOrder.NearProps);
            Sprite("Cone", t, root + "cone", new Vector2(-5.6f, top), new Vector2(1.5f, 1.375f) * 0.5f, new Vector2(0.5f, 0.08f), StadiumOrder.NearProps);
            return street;
        }

        /// <summary>
        /// The gate stands on the same line as the Street props, but the fireworks hang in the sky
        /// by their centres and take the far order, behind it.
        /// </summary>
        private static GameObject BuildChina(Transform parent)
        {
            StadiumLayout layout = StadiumLayout.Current;
            var china = new GameObject("China", parent);
            Transform t = china.Transform;
            const string root = "stadium/china/";
            float top = layout.StandsTop - 0.1f;
            Sprite("Gate", t, root + "gate", new Vector2(6.6f, top), new Vector2(5f, 3.75f) * 0.7f, new Vector2(0.5f, 0.02f), StadiumOrder.NearProps);
            // One picture used twice at different sizes, 1.8 and 1.2 units across.
            Sprite("Firework", t, root + "firework", new Vector2(-3.2f, 8.7f), new Vector2(2f, 2f) * 0.9f, new Vector2(0.5f, 0.5f), StadiumOrder.FarProps);
            Sprite("Firework", t, root + "firework", new Vector2(2.4f, 9.1f), new Vector2(2f, 2f) * 0.6f, new Vector2(0.5f, 0.5f), StadiumOrder.FarProps);
            return china;
        }

        /// <summary>
        /// Makes a foreground piece whose pivot is its outer bottom corner. The left piece starts
        /// at -FrontEdgeX and extends to the right, the right one mirrors it, so a change of
        /// FrontSize grows them towards the middle and leaves the outer edges in place.
        /// </summary>
        private static SpriteRenderer Front(string name, Transform parent, string sprite, bool left)
        {
            StadiumLayout layout = StadiumLayout.Current;
            var go = new GameObject(name, parent);
            go.Transform.LocalPosition = new Vector3((left ? -1f : 1f) * layout.FrontEdgeX, layout.FrontY, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.SpriteId = sprite;
            r.Size = layout.FrontSize;
            r.Pivot = new Vector2(left ? 0f : 1f, 0f);
            r.SortingLayerName = StadiumSortingLayers.Front;
            return r;
        }

        private static readonly Vector2 BottomCentre = new(0.5f, 0f);
        private static readonly Vector2 Centre = new(0.5f, 0.5f);

        private static TiledSpriteRenderer Tiled(string name, Transform parent, string sprite, Vector2 at, Vector2 size, int tiles, int order) =>
            Tiled(name, parent, sprite, at, size, BottomCentre, tiles, order);

        /// <summary>
        /// The position is where the pivot lands, relative to the parent, so changing a pivot moves
        /// the picture even when the position stays the same. The piece goes on the back sorting
        /// layer, where the order decides what covers what.
        /// </summary>
        private static TiledSpriteRenderer Tiled(string name, Transform parent, string sprite, Vector2 at, Vector2 size, Vector2 pivot, int tiles,
            int order)
        {
            var go = new GameObject(name, parent);
            go.Transform.LocalPosition = new Vector3(at, 0f);
            var r = go.AddComponent<TiledSpriteRenderer>();
            r.SpriteId = sprite;
            r.Size = size;
            r.Pivot = pivot;
            r.Tiles = tiles;
            r.SortingLayerName = StadiumSortingLayers.Back;
            r.SortingOrder = order;
            return r;
        }

        /// <summary>
        /// Places a single picture by the same rules as the tiled one: with pivot (0.5, 0.05), a
        /// twentieth of its height hangs below the given point.
        /// </summary>
        private static SpriteRenderer Sprite(string name, Transform parent, string sprite, Vector2 at, Vector2 size, Vector2 pivot, int order)
        {
            var go = new GameObject(name, parent);
            go.Transform.LocalPosition = new Vector3(at, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.SpriteId = sprite;
            r.Size = size;
            r.Pivot = pivot;
            r.SortingLayerName = StadiumSortingLayers.Back;
            r.SortingOrder = order;
            return r;
        }
    }
}
