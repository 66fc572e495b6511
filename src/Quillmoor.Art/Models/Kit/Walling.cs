namespace Quillmoor.Art;

internal enum Siding { Plaster, Planks, Boards, Bricks }

/// <summary>Four walls. Each side's pen stands at the middle of the wall's foot and faces outwards.</summary>
internal sealed record Room(MeshBuilder Floor, Color Color, double Width, double Height, double Depth)
{
    public MeshBuilder Front => Floor.At(0, 0, -Depth / 2);
    public MeshBuilder Back => Floor.Yaw(180).At(0, 0, -Depth / 2);
    public MeshBuilder Left => Floor.Yaw(90).At(0, 0, -Width / 2);
    public MeshBuilder Right => Floor.Yaw(-90).At(0, 0, -Width / 2);
    public MeshBuilder Top => Floor.At(0, Height, 0);

    /// <summary>The same walls with their right side as the front, for a roof whose ridge runs across.</summary>
    public Room Across => new(Floor.Yaw(-90), Color, Depth, Height, Width);
}

internal static class Walling
{
    private const double PlinthHeight = 1.4;

    /// <summary>Walls on a stone plinth, with corner posts and a top beam when <paramref name="trim"/> is given.</summary>
    public static Room Walls(this MeshBuilder m, Color color, Xyz size, Siding siding = Siding.Plaster, Color? trim = null,
        bool plinth = true)
    {
        var room = new Room(m, color, size.X, size.Y, size.Z);
        m.Box(color, (0, 0, 0), size);
        if (plinth)
        {
            m.Taper(Stone, (0, 0, 0), (size.X + 1.6, PlinthHeight, size.Z + 1.6), size.X + 1, size.Z + 1);
        }
        foreach (var (wall, width) in new[] { (room.Front, size.X), (room.Back, size.X), (room.Left, size.Z), (room.Right, size.Z) })
        {
            wall.Near.Clad(color, width, size.Y, siding);
        }
        if (trim is { } timber)
        {
            foreach (var post in m.BothSides.SelectMany(side => new[] { side, side.Scale(1, 1, -1) }))
            {
                post.Box(timber, (size.X / 2 - 0.3, 0, size.Z / 2 - 0.3), (1.3, size.Y, 1.3));
            }
            m.Box(timber, (0, size.Y - 1, 0), (size.X + 0.6, 1.02, size.Z + 0.6));
        }
        return room;
    }

    /// <summary>Covers a wall that stands on the pen and faces front.</summary>
    public static void Clad(this MeshBuilder wall, Color color, double width, double height, Siding siding)
    {
        var skin = wall.At(0, 0, -0.08).Mottled(0.06);
        if (siding == Siding.Planks)
        {
            var count = (int)Math.Max(1, Math.Round(width / 2.2));
            wall.Panel(color.Shade(0.74f), (0, 0, -0.04), width, height);
            foreach (var plank in skin.Row(count, width / count))
            {
                plank.Panel(color, (0, 0, 0), width / count - 0.22, height);
            }
        }
        else if (siding == Siding.Boards)
        {
            var count = (int)Math.Max(1, Math.Round(height / 1.8));
            for (var row = 0; row < count; row++)
            {
                skin.Mottled(0.02).Tipped(color.Shade(0.86f))
                    .Panel(color.Shade(1.05f), (0, row * height / count, 0), width, height / count);
            }
        }
        else if (siding == Siding.Bricks)
        {
            wall.Panel(Color.Lerp(color, Cream, 0.35f).Shade(0.85f), (0, 0, -0.04), width, height);
            var (columns, rows) = ((int)Math.Max(1, Math.Round(width / 3.6)), (int)Math.Max(1, Math.Round(height / 1.9)));
            foreach (var (left, right, row) in Courses(width, columns, rows))
            {
                skin.Mottled(0.09).Panel(color, ((left + right) / 2, row * height / rows, 0), right - left - 0.25, height / rows - 0.25);
            }
        }
    }

    /// <summary>Bricks or tiles in rows, every other row shifted by half.</summary>
    public static IEnumerable<(double Left, double Right, int Row)> Courses(double width, int columns, int rows) =>
        from row in Enumerable.Range(0, rows)
        from column in Enumerable.Range(0, columns + row % 2)
        let left = (column - row % 2 / 2.0) * width / columns - width / 2
        select (Math.Max(left, -width / 2), Math.Min(left + width / columns, width / 2), row);

    /// <summary>A brick stack with a stone cap; smoke leaves at about <paramref name="height"/> + 2.</summary>
    public static MeshBuilder Chimney(this MeshBuilder m, Color color, double height, double width = 3.6)
    {
        m.Walls(color, (width, height, width), Siding.Bricks, plinth: false);
        return m.Box(Stone, (0, height, 0), (width + 1, 1.1, width + 1))
            .Cylinder(Brick.Shade(0.85f), (0, height + 1.1, 0), width * 0.32, 1.3, 6)
            .Disc(Gloom, (0, height + 2.45, 0), width * 0.22, 6);
    }

    /// <summary>A patch of yard with cut corners, on which a building and its props stand.</summary>
    public static MeshBuilder Yard(this MeshBuilder m, Color color, double width, double depth, double height = 0.3)
    {
        var (x, z, cut) = (width / 2, depth / 2, Math.Min(width, depth) / 10);
        m.Pitch(90).Prism(color, (0, 0, -height / 2), height,
            (cut - x, z), (x - cut, z), (x, z - cut), (x, cut - z), (x - cut, -z), (cut - x, -z), (-x, cut - z), (-x, z - cut));
        return m;
    }

    /// <summary>A yard of flagstones.</summary>
    public static MeshBuilder Paving(this MeshBuilder m, Color color, double width, double depth)
    {
        m.Yard(color.Shade(0.84f), width, depth);
        var (columns, rows) = ((int)Math.Round(width / 5), (int)Math.Round(depth / 3.8));
        var step = (depth - 2.4) / rows;
        foreach (var (left, right, row) in Courses(width - 2.4, columns, rows))
        {
            m.Mottled(0.06).At((left + right) / 2, 0.36, (row - rows / 2.0) * step + 0.2).Pitch(90)
                .Panel(color, (0, 0, 0), right - left - 0.4, step - 0.4);
        }
        return m;
    }

    /// <summary>A floor of planks whose top is at <paramref name="height"/>.</summary>
    public static MeshBuilder Deck(this MeshBuilder m, Color color, double width, double depth, double height = 1)
    {
        var count = (int)Math.Round(width / 2.4);
        foreach (var plank in m.Row(count, width / count))
        {
            plank.Box(color.Shade((float)m.Vary(0.92, 1.08)), (0, height - 0.6, 0), (width / count - 0.2, 0.6, depth - m.Vary(0, 0.5)));
        }
        return m.Box(color.Shade(0.6f), (0, height - 1.2, 0), (width - 0.6, 0.8, depth - 1));
    }
}
