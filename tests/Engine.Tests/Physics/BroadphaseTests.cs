/*
 * Compares the AABB tree with a brute-force scan over a plain list that receives the same
 * operations. Random inserts, moves and removals are applied to both, then random boxes and rays
 * are asked of both and the results compared as sets. The list is the reference, so an item's box
 * and live flag must change together with the tree. The two visitors collect what the tree
 * reports, and SegmentTouches is an independent ray test for the reference side.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class BroadphaseTests
{
    private sealed class Item
    {
        public Aabb Box;
        /// <summary>
        /// The handle returned by Insert. It is stored once and reused for Move and Remove, so the
        /// test relies on it staying valid while other leaves come and go.
        /// </summary>
        public int Leaf;
        public bool Live;
    }

    private struct Gather : IBoxVisitor<Item>
    {
        public List<Item> Found;

        public readonly bool Visit(Item item)
        {
            Found.Add(item);
            return true;
        }
    }

    private struct GatherRay : IRayVisitor<Item>
    {
        public List<Item> Found;

        /// <summary>
        /// Returning the distance unchanged leaves the ray at full length. A shorter value would
        /// suit a nearest-hit search, but here all crossed items are wanted.
        /// </summary>
        public readonly float Visit(Item item, float maxDistance)
        {
            Found.Add(item);
            return maxDistance;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_tree_finds_exactly_what_a_full_scan_finds_through_inserts_moves_and_removals(int seed)
    {
        // A fixed seed repeats the same sequence of operations, so a failing row can be replayed.
        var random = new Random(seed);
        var tree = new AabbTree<Item>();
        var items = new List<Item>();
        Aabb RandomBox()
        {
            var c = new Vector3(random.NextSingle() * 200f, random.NextSingle() * 10f, random.NextSingle() * 200f);
            var h = new Vector3(0.1f + (random.NextSingle() * 4f), 0.1f + random.NextSingle(), 0.1f + (random.NextSingle() * 4f));
            return Aabb.FromCenter(c, h);
        }

        for (int round = 0; round < 1500; round++)
        {
            // Values 0 to 4 insert, 5 to 7 move and 8 to 9 remove, so the tree grows by about 0.3
            // items a round, to roughly 450 at the end.
            int op = random.Next(10);
            var live = items.Where(i => i.Live).ToList();
            if (op < 5 || live.Count == 0)
            {
                var item = new Item { Box = RandomBox(), Live = true };
                item.Leaf = tree.Insert(item.Box, item);
                items.Add(item);
            }
            else if (op < 8)
            {
                Item item = live[random.Next(live.Count)];
                item.Box = RandomBox();
                tree.Move(item.Leaf, item.Box);
            }
            else
            {
                Item item = live[random.Next(live.Count)];
                tree.Remove(item.Leaf);
                item.Live = false;
            }
        }

        int liveCount = items.Count(i => i.Live);
        Assert.Equal(liveCount, tree.LeafCount);
        // Guards against a tree that degenerates into a list: with 450 live items the logarithm
        // rounds up to 9 and the height may be at most 27.
        Assert.InRange(tree.Height, 0, 3 * (int)Math.Ceiling(Math.Log2(liveCount)));

        for (int q = 0; q < 50; q++)
        {
            Aabb query = RandomBox();
            var visitor = new Gather { Found = new List<Item>() };
            tree.Query(query, ref visitor);
            var expected = items.Where(i => i.Live && i.Box.Overlaps(query)).ToHashSet();
            Assert.True(expected.SetEquals(visitor.Found));

            var origin = new Vector3(random.NextSingle() * 200f, 2f, random.NextSingle() * 200f);
            float angle = random.NextSingle() * MathF.Tau;
            var dir = new Vector3(MathF.Cos(angle), -0.01f, MathF.Sin(angle));
            // With a unit direction, the 80 passed to both the tree and SegmentTouches is a true
            // distance.
            dir = Vector3.Normalize(dir);
            var rays = new GatherRay { Found = new List<Item>() };
            tree.Raycast(origin, dir, 80f, 0f, ref rays);
            var crossed = items.Where(i => i.Live && SegmentTouches(i.Box, origin, dir, 80f)).ToHashSet();
            Assert.True(crossed.SetEquals(rays.Found));
        }
    }

    /// <summary>
    /// Slab test: clips the segment against the box's extent on one axis after another and keeps
    /// the range still inside all of them. For an origin at x = 0 heading along +X, a box from 5 to
    /// 7 gives enter = 5 and exit = 7.
    /// </summary>
    private static bool SegmentTouches(Aabb box, Vector3 o, Vector3 d, float length)
    {
        float enter = 0f;
        float exit = length;
        for (int i = 0; i < 3; i++)
        {
            // Nearly parallel to this pair of faces: dividing would give huge or undefined values,
            // so the origin itself must lie between them.
            if (MathF.Abs(d[i]) < 1e-9f)
            {
                if (o[i] < box.Min[i] || o[i] > box.Max[i])
                {
                    return false;
                }

                continue;
            }

            float t1 = (box.Min[i] - o[i]) / d[i];
            float t2 = (box.Max[i] - o[i]) / d[i];
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
        }

        // Touching counts as a hit. A box behind the origin has a negative exit and fails, because
        // enter starts at 0.
        return enter <= exit;
    }
}
