/*
 * Groups nodes by a depth-first walk in which each node records the lowest index it can reach
 * among nodes still on the stack. The edges are enumerated twice, so they must be a repeatable
 * sequence.
 */
namespace Varnholt.Rename.Figures;

/// <summary>Strongly connected groups of a small directed graph (Tarjan's algorithm).</summary>
static class FolderGraph
{
    public static List<List<string>> StronglyConnected(IEnumerable<(string from, string to)> edges)
    {
        var next = edges.GroupBy(e => e.from).ToDictionary(g => g.Key, g => g.Select(e => e.to).ToList());
        var nodes = edges.SelectMany(e => new[] { e.from, e.to }).Distinct().Order().ToList();
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var groups = new List<List<string>>();
        void visit(string node)
        {
            index[node] = low[node] = index.Count;
            stack.Push(node);
            foreach (var to in next.GetValueOrDefault(node) ?? [])
            {
                // A visited node that has left the stack belongs to a finished group and must not
                // lower this one.
                if (!index.ContainsKey(to)) { visit(to); low[node] = Math.Min(low[node], low[to]); }
                else if (stack.Contains(to)) low[node] = Math.Min(low[node], index[to]);
            }
            // With A to B, B to A and B to C, C closes alone, B keeps low 0 and waits, then A pops
            // both.
            if (low[node] != index[node]) return;
            var group = new List<string>();
            string member;
            do { member = stack.Pop(); group.Add(member); } while (member != node);
            groups.Add(group.Order().ToList());
        }
        foreach (var node in nodes.Where(n => !index.ContainsKey(n))) visit(node);
        return groups;
    }
}
