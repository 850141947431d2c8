using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>
/// Lays the shaft out to the screen once (corner anchors, two gear walls, a background column and the
/// background chickens) and then keeps a constant set of pieces in view by moving each one that drops
/// below the screen back up to the top of its column.
/// </summary>
public sealed class LevelBuilder : Behaviour
{
    /// <summary>The world height of the background chickens at build and at every reset.</summary>
    public const float chickensStartHeight = 12f;

    /// <summary>How far apart the wall tiles are stacked: the wall art is drawn exactly this tall, so the tiles meet.</summary>
    public const float wallTileHeight = 1.4f;

    /// <summary>How far apart the background tiles are stacked at scale 1: the backdrop art is drawn exactly this tall.</summary>
    public const float backgroundTileHeight = 12.8f;

    private GameObject lowestRightWallTile = null!;
    private GameObject lowestBackgroundTile = null!;
    private GameObject backgroundChickens = null!;
    private Transform bottomLeft = null!;
    private Transform bottomRight = null!;
    private Transform topLeft = null!;
    private Transform topRight = null!;
    private Queue<GameObject> rightWallTiles = new();
    private Queue<GameObject> leftWallTiles = new();
    private Queue<GameObject> backgroundTiles = new();
    private Camera levelCamera = null!;

    /// <summary>Creates the anchors, walls, background and chickens for the screen that the camera shows now; call once, before anything else.</summary>
    public void Build(Camera camera)
    {
        levelCamera = camera;
        CreateCornerAnchors();

        var sideGears = Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.SideGears);
        var background = Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.Background);

        var leftWall = Runtime.CreateObject("LeftWall", bottomLeft);
        var rightWall = Runtime.CreateObject("RightWall", bottomRight);
        // The right wall is the left one seen in a mirror.
        rightWall.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        leftWallTiles = new Queue<GameObject>(FillColumn(leftWall.Transform, sideGears, wallTileHeight, false));
        rightWallTiles = new Queue<GameObject>(FillColumn(rightWall.Transform, sideGears, wallTileHeight, false));
        backgroundTiles = new Queue<GameObject>(FillColumn(Transform, background, backgroundTileHeight, true));

        lowestRightWallTile = rightWallTiles.Dequeue();
        lowestBackgroundTile = backgroundTiles.Dequeue();

        backgroundChickens = Runtime.Instantiate(Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.BGChickens));
        backgroundChickens.Transform.SetParent(Transform, true);
        backgroundChickens.Transform.Position = new Vector3(0f, chickensStartHeight, 0f);
    }

    /// <summary>Moves at most one wall row, one background tile and the chickens from below the screen to the top of their columns.</summary>
    public void RecycleBelowScreen()
    {
        var depth = -levelCamera.Transform.Position.Z;
        var bottom = levelCamera.ScreenToWorldPoint(new Vector3(Runtime.Screen.Width, 0f, depth)).Y;

        if (lowestRightWallTile.Transform.Position.Y < bottom - 0.5f * wallTileHeight) RecycleWallRow();
        if (lowestBackgroundTile.Transform.Position.Y < bottom - 0.5f * backgroundTileHeight * lowestBackgroundTile.Transform.LocalScale.X)
        {
            RecycleBackground();
        }
        if (backgroundChickens.Transform.Position.Y < bottom - 1f) RecycleBackgroundChickens();
    }

    /// <summary>Stacks the walls and the background again from their start heights and puts the chickens back at height 12.</summary>
    public void ResetLayout()
    {
        backgroundChickens.Transform.Position = new Vector3(0f, chickensStartHeight, 0f);
        ResetWalls();
        ResetBackground();
    }

    /// <summary>The anchor fixed at the bottom-left corner of the screen at build time.</summary>
    public Transform GetBottomLeft() => bottomLeft;

    /// <summary>The anchor fixed at the bottom-right corner of the screen at build time.</summary>
    public Transform GetBottomRight() => bottomRight;

    private void CreateCornerAnchors()
    {
        bottomLeft = CreateAnchor("BottomLeft", ScreenCorner.BottomLeft);
        bottomRight = CreateAnchor("BottomRight", ScreenCorner.BottomRight);
        topLeft = CreateAnchor("TopLeft", ScreenCorner.TopLeft);
        topRight = CreateAnchor("TopRight", ScreenCorner.TopRight);
    }

    private Transform CreateAnchor(string name, ScreenCorner corner)
    {
        var anchor = Runtime.CreateObject(name).Transform;
        anchor.SetParent(Transform, true);
        Alignment.AlignToCorner(anchor, corner, levelCamera);
        return anchor;
    }

    private List<GameObject> FillColumn(Transform parent, GameObject template, float spacing, bool scaleToScreen)
    {
        var tiles = new List<GameObject>();
        var lastHeight = 0f;
        var i = 0;
        while (lastHeight < topRight.Position.Y + spacing)
        {
            var s = 1f;
            if (scaleToScreen)
            {
                // A narrower screen than 9:16 keeps full-size tiles; a wider one grows them to cover its width.
                s = ScreenScale(Runtime.Screen);
                if (s < 1f) s = 1f;
            }
            var tile = Runtime.Instantiate(template);
            tile.Transform.SetParent(parent, true);
            tile.Transform.LocalPosition = new Vector3(0f, i * spacing * s, 0f);
            tile.Transform.LocalScale = new Vector3(s, s, tile.Transform.LocalScale.Z);
            tiles.Add(tile);
            lastHeight = tile.Transform.Position.Y;
            i++;
        }
        return tiles;
    }

    private void RecycleWallRow()
    {
        RaiseLocalY(lowestRightWallTile.Transform, wallTileHeight * (rightWallTiles.Count + 1));
        rightWallTiles.Enqueue(lowestRightWallTile);
        lowestRightWallTile = rightWallTiles.Dequeue();

        var left = leftWallTiles.Dequeue();
        RaiseLocalY(left.Transform, wallTileHeight * (leftWallTiles.Count + 1));
        leftWallTiles.Enqueue(left);
    }

    private void RecycleBackground()
    {
        RaiseLocalY(lowestBackgroundTile.Transform, backgroundTileHeight * (backgroundTiles.Count + 1));
        backgroundTiles.Enqueue(lowestBackgroundTile);
        lowestBackgroundTile = backgroundTiles.Dequeue();
    }

    private void RecycleBackgroundChickens()
    {
        var chickens = backgroundChickens.Transform;
        chickens.Position += new Vector3(0f, 20f, 0f);
        chickens.LocalScale = new Vector3(-chickens.LocalScale.X, 1f, 1f);
    }

    private void ResetWalls()
    {
        for (var i = 0; i <= rightWallTiles.Count; i++)
        {
            SetLocalY(lowestRightWallTile.Transform, wallTileHeight * i);
            rightWallTiles.Enqueue(lowestRightWallTile);
            lowestRightWallTile = rightWallTiles.Dequeue();

            var left = leftWallTiles.Dequeue();
            SetLocalY(left.Transform, wallTileHeight * i);
            leftWallTiles.Enqueue(left);
        }
    }

    private void ResetBackground()
    {
        for (var i = 0; i <= backgroundTiles.Count; i++)
        {
            SetLocalY(lowestBackgroundTile.Transform, backgroundTileHeight * i);
            backgroundTiles.Enqueue(lowestBackgroundTile);
            lowestBackgroundTile = backgroundTiles.Dequeue();
        }
    }

    private static float ScreenScale(ScreenInfo screen) => screen.Width * 16f / (screen.Height * 9f);

    private static void RaiseLocalY(Transform tile, float amount)
    {
        var p = tile.LocalPosition;
        tile.LocalPosition = new Vector3(p.X, p.Y + amount, p.Z);
    }

    private static void SetLocalY(Transform tile, float y)
    {
        var p = tile.LocalPosition;
        tile.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
