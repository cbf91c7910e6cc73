/*
 * Checks the ground grid's cell storage, its mapping between world positions and cells, its radius
 * query and its debug drawing. The storage and mapping tests need no engine, as they work on a
 * Grid alone; the drawing tests create one because the lines are read back from that engine's
 * DebugDraw. World x and z choose the cell, and the grid's origin is the corner of cell (0, 0),
 * not its centre.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Other.Grid;

public class GridTests
{
    private static Grid<int> FiveByFive(float cell = 1f, float ox = 0f, float oz = 0f) => new(5, 5, cell, new Vector2(ox, oz));

    [Fact]
    public void Cells_outside_the_grid_read_as_default_and_refuse_writes()
    {
        Grid<int> g = FiveByFive();
        Assert.True(g.Set(4, 4, 7));
        Assert.Equal(7, g.Get(4, 4));
        Assert.False(g.Set(5, 0, 1));
        Assert.False(g.Set(0, -1, 1));
        Assert.Equal(0, g.Get(-1, 0));
        Assert.Equal((5, 5, 1f, new Vector2(0, 0)), (g.GetWidth(), g.GetHeight(), g.GetCellSize(), g.GetOrigin()));
    }

    // (world x, world z, expected cell) on a grid of 2 m cells with its corner at (10, -4)
    public static TheoryData<float, float, int, int> Positions => new()
    {
        { 10f, -4f, 0, 0 },
        { 11.9f, -2.1f, 0, 0 },
        { 12f, -2f, 1, 1 },       // on a boundary: the upper cell
        { 9.9f, -4f, -1, 0 },     // left of the origin
        { 10f, -4.01f, 0, -1 },   // below it
        { 19.99f, 5.99f, 4, 4 },
        { 20f, 6f, 5, 5 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void World_positions_map_to_cells_by_floor_ignoring_height(float x, float z, int cx, int cz)
    {
        // The cell is the floor of (position - origin) / cell size: 11.9 gives 0.95 and cell 0,
        // while 9.9 gives -0.05 and cell -1. Rounding towards zero would put 9.9 inside the grid.
        Grid<int> g = FiveByFive(2f, 10f, -4f);
        Assert.Equal((cx, cz), g.WorldToGrid(new Vector3(x, 123f, z)));
    }

    [Fact]
    public void Cell_centres_and_world_reads_and_writes()
    {
        Grid<int> g = FiveByFive(2f, 10f, -4f);
        // A centre lies half a cell in from the corner: 10 + 0.5 * 2 = 11 and -4 + 0.5 * 2 = -3.
        Assert.Equal(new Vector3(11f, 0f, -3f), g.GridToWorld((0, 0)));
        Assert.Equal(new Vector3(19f, 0f, 5f), g.GridToWorld((4, 4)));
        // (15 - 10) / 2 and (1 + 4) / 2 are both 2.5, hence cell (2, 2); the height of 9 plays no
        // part.
        Assert.True(g.SetAtWorldPosition(new Vector3(15f, 9f, 1f), 3));
        Assert.Equal(3, g.Get(2, 2));
        Assert.Equal(3, g.GetAtWorldPosition(g.GridToWorld((2, 2))));
        Assert.False(g.SetAtWorldPosition(new Vector3(0f, 0f, 0f), 1));
    }

    [Fact]
    public void The_radius_query_keeps_valid_cells_whose_centre_is_within_reach_on_the_ground()
    {
        Grid<int> g = FiveByFive();
        g.Set(2, 2, 9);
        // The point is exactly above the centre of (2, 2), so the distance is 0 and the limit is
        // inclusive. Moving it 0.1 to the side, as below, leaves nothing within radius 0.
        Dictionary<(int x, int z), int> zero = g.GetCellsInRadius(new Vector3(2.5f, 50f, 2.5f), 0f);
        Assert.Equal(new[] { (2, 2) }, zero.Keys);
        Assert.Equal(9, zero[(2, 2)]);
        Assert.Empty(g.GetCellsInRadius(new Vector3(2.4f, 0f, 2.5f), 0f));

        // Radius 1 around a centre: the cell and its four neighbours (diagonals are √2 away).
        var plus = new List<(int x, int z)>(g.GetCellsInRadius(new Vector3(2.5f, 0f, 2.5f), 1f).Keys);
        plus.Sort();
        Assert.Equal(new[] { (1, 2), (2, 1), (2, 2), (2, 3), (3, 2) }, plus);

        // At a corner only the cells inside the grid count.
        var corner = new List<(int x, int z)>(g.GetCellsInRadius(new Vector3(0.5f, 0f, 0.5f), 1.5f).Keys);
        corner.Sort();
        Assert.Equal(new[] { (0, 0), (0, 1), (1, 0), (1, 1) }, corner);
    }

    [Fact]
    public void The_grid_draws_two_edges_per_cell_and_its_two_far_edges_in_white()
    {
        using Engine engine = HeadlessEngine.Create();
        var g = new Grid<bool>(3, 2, 1f, new Vector2(1f, 2f));
        g.DebugDrawGrid(5f, 0.25f);
        ReadOnlySpan<DebugLine> lines = DebugDraw.Of(engine).Lines;
        // Two lines for each of the 3 * 2 cells plus the two far edges make 14.
        Assert.Equal(3 * 2 * 2 + 2, lines.Length);
        Assert.Equal(new DebugLine(new Vector3(1, 0.25f, 2), new Vector3(2, 0.25f, 2), Color.white, lines[0].ExpiresAt, lines[0].Frame), lines[0]);
        Assert.Equal((new Vector3(1, 0.25f, 4), new Vector3(4, 0.25f, 4)), (lines[^2].From, lines[^2].To));
        Assert.Equal((new Vector3(4, 0.25f, 2), new Vector3(4, 0.25f, 4)), (lines[^1].From, lines[^1].To));
    }

    [Fact]
    public void The_sample_builds_its_grid_from_the_objects_x_and_y_and_draws_it_every_frame()
    {
        using Engine engine = HeadlessEngine.Create();
        var go = new GameObject("grid");
        go.transform.position = new Vector3(3f, 7f, -20f);
        GridTest sample = go.AddComponent<GridTest>();
        engine.Step(0.1f);
        Assert.Equal(new Vector2(3f, 7f), sample.grid!.GetOrigin());
        Assert.Equal(5, sample.grid.GetWidth());
        // The sample's 5 by 5 grid takes 5 * 5 * 2 + 2 = 52 lines a frame, and ten frames of 0.1 s
        // stay well inside the lines' lifetime.
        Assert.Equal(52, DebugDraw.Of(engine).Count);
        engine.StepFrames(9, 0.1f);
        Assert.Equal(520, DebugDraw.Of(engine).Count); // five-second lines pile up until they expire
    }
}
