/*
 * Fills a DrawList with shapes of known distance, builds it, and reads back the order of the
 * instances and the batches made of them. Solid shapes are expected in bands of distance and
 * grouped by key within a band, floors after the other solid shapes, and blended ones last. Calls
 * go in the order Add, Build, then reading, with Clear before the next frame.
 */
using System.Numerics;
using Bladewarden.Rendering;
using Raylib_cs;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Tests.Rendering;

public class DrawListTests
{
    private static readonly BatchKey Box = new(Mesh: 1, Texture: 1, Tiling: 1f, TwoSided: false);
    private static readonly BatchKey Ball = Box with { Mesh = 2 };
    /// <summary>
    /// Floor differs from Box both in its mesh and in being two-sided.
    /// </summary>
    private static readonly BatchKey Floor = Box with { Mesh = 3, TwoSided = true };

    private readonly DrawList _list = new();

    // Each instance carries its own number in its colour, so the order can be read back.
    private void Add(BatchKey key, float distance, int tag, bool blended = false) =>
        _list.Add(key, new Mesh { VaoId = key.Mesh }, blended, distance, new InstanceData { Color = new Vector4(tag) });

    private int[] Tags() => _list.Instances.ToArray().Select(i => (int)i.Color.X).ToArray();

    private (uint Mesh, int Count, bool Blended)[] Runs() => _list.Batches.ToArray().Select(b => (b.Key.Mesh, b.Count, b.Blended)).ToArray();

    // Distances squared from 16 to 63 lie in one band (4 to 8 units away).
    [Fact]
    public void Shapes_sharing_a_key_go_in_one_batch_whatever_their_colours()
    {
        // The ball at 17 is the nearest, so the balls' batch comes before the boxes', though a box
        // was added first.
        Add(Box, 30f, 0);
        Add(Ball, 17f, 1);
        Add(Box, 20f, 2);
        Add(Ball, 40f, 3);
        Add(Box, 60f, 4);
        _list.Build();
        Assert.Equal([(2u, 2, false), (1u, 3, false)], Runs());
        Assert.Equal(5, _list.Count);
    }

    [Theory]
    [InlineData(2u, 1u, 1f, false, false)]
    [InlineData(1u, 7u, 1f, false, false)]
    [InlineData(1u, 1u, 3f, false, false)]
    [InlineData(1u, 1u, 1f, true, false)]
    [InlineData(1u, 1u, 1f, false, true)]
    public void Shapes_differing_in_mesh_texture_tiling_faces_or_gloss_are_drawn_apart(uint mesh, uint texture, float tiling, bool twoSided, bool glossy)
    {
        // Each row changes one part of Box's key, and 20 and 21 lie in one band, so only the key
        // can keep the two apart.
        Add(Box, 20f, 0);
        Add(new BatchKey(mesh, texture, tiling, twoSided, glossy), 21f, 1);
        _list.Build();
        Assert.Equal(2, _list.Batches.Length);
    }

    [Fact]
    public void In_a_band_batches_go_by_their_nearest_shape_and_their_instances_near_to_far()
    {
        Add(Box, 30f, 0);
        Add(Ball, 20f, 1);
        Add(Box, 17f, 2);
        Add(Box, 50f, 3);
        Add(Ball, 40f, 4);
        _list.Build();
        // The boxes lead with 17, 30 and 50 (tags 2, 0, 3), then come the balls with 20 and 40
        // (tags 1, 4).
        Assert.Equal([2, 0, 3, 1, 4], Tags());
        Assert.Equal(17f, _list.Batches[0].Distance);
        Assert.Equal(20f, _list.Batches[1].Distance);
    }

    [Fact]
    public void What_is_near_in_any_batch_is_drawn_before_what_is_far_in_another()
    {
        Add(Box, 400f, 0);
        Add(Ball, 2f, 1);
        Add(Box, 1f, 2);
        Add(Ball, 300f, 3);
        _list.Build();
        // The pair at 1 and 2 goes before the pair at 400 and 300, which splits each key into two
        // batches. Within the far pair the box at 400 still precedes the ball at 300, so bands do
        // not promise a strict order by distance.
        Assert.Equal([2, 1, 0, 3], Tags());
        Assert.Equal([(1u, 1, false), (2u, 1, false), (1u, 1, false), (2u, 1, false)], Runs());
    }

    [Fact]
    public void Floors_are_drawn_after_everything_standing_on_them_even_when_nearer()
    {
        // At 0.5 the floor is by far the nearest, and is still expected last.
        Add(Floor, 0.5f, 0);
        Add(Box, 40f, 1);
        Add(Ball, 60f, 2);
        _list.Build();
        Assert.Equal([1, 2, 0], Tags());
    }

    [Fact]
    public void Blended_shapes_follow_the_solid_ones_farthest_first_and_never_join_a_solid_batch()
    {
        Add(Box, 3f, 0, blended: true);
        Add(Box, 50f, 1);
        Add(Ball, 9f, 2, blended: true);
        Add(Box, 1f, 3, blended: true);
        Add(Floor, 70f, 4);
        _list.Build();
        // The solid box and floor come first, then the blended shapes at 9, 3 and 1. The last two
        // are neighbours with the same key, so they share a batch even here.
        Assert.Equal([1, 4, 2, 0, 3], Tags());
        Assert.Equal([(1u, 1, false), (3u, 1, false), (2u, 1, true), (1u, 2, true)], Runs());
    }

    [Fact]
    public void A_new_frame_starts_empty()
    {
        Add(Box, 1f, 0);
        _list.Build();
        _list.Clear();
        Add(Ball, 1f, 1);
        _list.Build();
        Assert.Equal([(2u, 1, false)], Runs());
        Assert.Equal([1], Tags());
    }

    [Fact]
    public void A_frame_allocates_nothing_once_the_lists_have_grown_to_the_scene()
    {
        void Frame()
        {
            _list.Clear();
            for (var i = 0; i < 600; i++)
            {
                // The remainder scatters the distances over 0 to 100 in mixed order (0, 41, 82, 22
                // and so on), and every tenth shape is blended, so all kinds of sorting take part.
                Add(i % 3 == 0 ? Box : i % 3 == 1 ? Ball : Floor, (i * 7919) % 101, i, blended: i % 10 == 0);
            }
            _list.Build();
        }
        // The first frame may allocate while the lists grow; only later ones are measured.
        Frame();
        Assert.Equal(0, SteadyAllocation.Bytes(Frame));
        // Still 600 after several frames, so Clear has emptied the list each time.
        Assert.Equal(600, _list.Count);
    }
}
