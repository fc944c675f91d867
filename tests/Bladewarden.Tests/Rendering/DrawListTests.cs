using System.Numerics;
using Bladewarden.Rendering;
using Raylib_cs;

namespace Bladewarden.Tests.Rendering;

public class DrawListTests
{
    private static readonly BatchKey Box = new(Mesh: 1, Texture: 1, Tiling: 1f, TwoSided: false);
    private static readonly BatchKey Ball = Box with { Mesh = 2 };
    private static readonly BatchKey Floor = Box with { Mesh = 3, TwoSided = true };

    private readonly DrawList _list = new();

    // Each instance carries its own number in its colour, so the order can be read back.
    private void Add(BatchKey key, float distance, int tag, bool blended = false) =>
        _list.Add(key, new Mesh { VaoId = key.Mesh }, blended, distance, new InstanceData { Color = new Vector4(tag) });

    private int[] Tags() => _list.Instances.ToArray().Select(i => (int)i.Color.X).ToArray();

    private (uint Mesh, int Count, bool Blended)[] Runs() => _list.Batches.ToArray().Select(b => (b.Key.Mesh, b.Count, b.Blended)).ToArray();

    [Fact]
    public void Shapes_sharing_a_key_anywhere_in_the_scene_go_in_one_batch_whatever_their_colours()
    {
        Add(Box, 9f, 0);
        Add(Ball, 1f, 1);
        Add(Box, 4f, 2);
        Add(Ball, 16f, 3);
        Add(Box, 25f, 4);
        _list.Build();
        Assert.Equal([(2u, 2, false), (1u, 3, false)], Runs());
        Assert.Equal(5, _list.Count);
    }

    [Theory]
    [InlineData(2u, 1u, 1f, false)]
    [InlineData(1u, 7u, 1f, false)]
    [InlineData(1u, 1u, 3f, false)]
    [InlineData(1u, 1u, 1f, true)]
    public void Shapes_differing_in_mesh_texture_tiling_or_faces_are_drawn_apart(uint mesh, uint texture, float tiling, bool twoSided)
    {
        Add(Box, 1f, 0);
        Add(new BatchKey(mesh, texture, tiling, twoSided), 2f, 1);
        _list.Build();
        Assert.Equal(2, _list.Batches.Length);
    }

    [Fact]
    public void Solid_batches_go_nearest_first_and_so_do_their_instances()
    {
        Add(Box, 30f, 0);
        Add(Ball, 5f, 1);
        Add(Box, 2f, 2);
        Add(Box, 10f, 3);
        Add(Ball, 20f, 4);
        _list.Build();
        // The box batch holds the nearest shape of all, so it goes first.
        Assert.Equal([2, 3, 0, 1, 4], Tags());
        Assert.Equal(2f, _list.Batches[0].Distance);
        Assert.Equal(5f, _list.Batches[1].Distance);
    }

    [Fact]
    public void Floors_are_drawn_after_everything_standing_on_them_even_when_nearer()
    {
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
                Add(i % 3 == 0 ? Box : i % 3 == 1 ? Ball : Floor, (i * 7919) % 101, i, blended: i % 10 == 0);
            }
            _list.Build();
        }
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(600, _list.Count);
    }
}
