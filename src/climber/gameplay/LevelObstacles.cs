using System.Globalization;
using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>
/// A fixed pool of electric obstacles on each wall, placed one at a time at the spawn point above the
/// screen whenever a random gap has opened above the wall's last one, and reused in turn.
/// </summary>
public sealed class LevelObstacles : Behaviour
{
    private GameObject? currentRight;
    private GameObject? currentLeft;
    private Transform leftSide = null!;
    private Transform rightSide = null!;
    private Transform spawnPoint = null!;
    private float rightGap;
    private float leftGap;
    private int leftIndex = 0;
    private int rightIndex = 0;
    private float minGap = 4f;
    private const float maxGap = 6f;
    private const int obstaclesPerSide = 10;

    /// <summary>Creates the spawn point under the camera and ten obstacles per wall in containers below the screen; call once.</summary>
    public void Build(Transform leftAnchor, Transform rightAnchor, Camera camera)
    {
        spawnPoint = Runtime.CreateObject("YPozObstacle").Transform;
        spawnPoint.SetParent(camera.Transform, true);
        spawnPoint.LocalPosition = new Vector3(0f, 7.32f, 0f);

        leftSide = Runtime.CreateObject("LeftSideObstacles").Transform;
        leftSide.SetParent(leftAnchor, true);
        leftSide.LocalPosition = new Vector3(0.52f, -2.5f, 0f);

        var electricity = Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.Electricity);
        for (var i = 0; i < obstaclesPerSide; i++)
        {
            var obstacle = Runtime.Instantiate(electricity, leftSide);
            obstacle.Transform.LocalPosition = Vector3.Zero;
        }

        // The right wall's set is the left one turned half round about the vertical axis.
        rightSide = Runtime.Instantiate(leftSide.GameObject).Transform;
        rightSide.SetParent(rightAnchor, true);
        rightSide.LocalPosition = new Vector3(-0.52f, -2.5f, 0f);
        rightSide.LocalEulerAngles = new Vector3(0f, 180f, 0f);
    }

    /// <summary>The left wall's obstacles, one child each; null until <see cref="Build"/>.</summary>
    public Transform? LeftSide => leftSide;

    /// <summary>The right wall's obstacles, one child each; null until <see cref="Build"/>.</summary>
    public Transform? RightSide => rightSide;

    /// <summary>The spawn point that rides 7.32 units above the camera's centre.</summary>
    public Transform GetSpawnPoint() => spawnPoint;

    /// <summary>Puts every obstacle back in its container below the screen, names them "0" to "9" and restores the starting gap.</summary>
    public void ResetObstacles()
    {
        currentRight = null;
        currentLeft = null;
        SetMinGap(4f);
        ResetSide(rightSide);
        ResetSide(leftSide);
    }

    /// <summary>Places the first right obstacle at the spawn point and the first left one 1 or 2 units above it.</summary>
    public void PlaceFirstObstacles()
    {
        PlaceNextRight();
        PlaceNextLeft(Runtime.Random.Range(1, 3));
    }

    /// <summary>Narrows the gaps above height 50 and places the next obstacle on each wall whose gap has opened.</summary>
    public void UpdateObstacles()
    {
        var spawnY = spawnPoint.Position.Y;
        if (spawnY > 50f && minGap != 3f) SetMinGap(3f);
        // Before the first placement of a run there is no right obstacle to measure from.
        if (currentRight.IsAlive() && spawnY - currentRight.Transform.Position.Y > rightGap) PlaceNextRight();
        if (currentLeft.IsAlive() && spawnY - currentLeft.Transform.Position.Y > leftGap) PlaceNextLeft(0f);
    }

    private void PlaceNextRight()
    {
        rightIndex = rightIndex + 1 < obstaclesPerSide ? rightIndex + 1 : 0;
        currentRight = rightSide.GetChild(rightIndex).GameObject;
        MoveToHeight(currentRight.Transform, spawnPoint.Position.Y);
        rightGap = Runtime.Random.Range(minGap, maxGap);
    }

    private void PlaceNextLeft(float offset)
    {
        leftIndex = leftIndex + 1 < obstaclesPerSide ? leftIndex + 1 : 0;
        currentLeft = leftSide.GetChild(leftIndex).GameObject;
        MoveToHeight(currentLeft.Transform, spawnPoint.Position.Y + offset);
        leftGap = Runtime.Random.Range(minGap, maxGap);
    }

    private void SetMinGap(float value) => minGap = value;

    private static void ResetSide(Transform side)
    {
        for (var i = 0; i < side.ChildCount; i++)
        {
            var child = side.GetChild(i);
            child.GameObject.Name = i.ToString(CultureInfo.InvariantCulture);
            child.LocalPosition = Vector3.Zero;
        }
    }

    private static void MoveToHeight(Transform obstacle, float y)
    {
        var p = obstacle.Position;
        obstacle.Position = new Vector3(p.X, y, p.Z);
    }
}
