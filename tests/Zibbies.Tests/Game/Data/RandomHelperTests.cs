/*
 * Tests the list helpers that pick, remove, shuffle and de-duplicate items. The random ones run
 * under a HeadlessHost with a fixed seed, and are repeated where a single draw could pass by luck.
 * Assertions compare sorted results or sets of outcomes, so they do not depend on the order a
 * particular seed produces.
 */
using Zibbies.Game.Data;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Data;

public class RandomHelperTests
{
    /// <summary>
    /// 'ab' and 'ax' share their first character, which serves as the key in the RemoveDuplicates
    /// test.
    /// </summary>
    private static readonly string[] Words = ["ab", "ax", "c"];

    [Fact]
    public void GetRandomItems_returns_distinct_positions_and_at_most_the_whole_list()
    {
        using var host = new HeadlessHost(seed: 3);
        // The values all differ, so three distinct results prove that three different positions
        // were picked.
        var list = new List<int> { 10, 20, 30, 40, 50 };
        for (var run = 0; run < 50; run++)
        {
            var three = list.GetRandomItems(3);
            Assert.Equal(3, three.Count);
            Assert.Equal(3, three.Distinct().Count());
            Assert.All(three, item => Assert.Contains(item, list));
        }
        // Asking for 8 out of 5 returns all five once, without padding or an exception.
        Assert.Equal(list.Order(), list.GetRandomItems(8).Order());
        Assert.Empty(list.GetRandomItems(0));
    }

    [Fact]
    public void Picking_from_an_empty_list_throws_and_names_the_list()
    {
        using var host = new HeadlessHost(seed: 3);
        var animals = new List<string>();
        // With no name given, the message uses the caller's variable name, 'animals'; a string
        // passed in takes its place.
        var byArgument = Assert.Throws<InvalidOperationException>(() => animals.GetRandomItem());
        Assert.Equal("Cannot pick a random item from an empty list 'animals'", byArgument.Message);
        var named = Assert.Throws<InvalidOperationException>(() => animals.GetRandomItemAndRemove("animal pictures"));
        Assert.Equal("Cannot pick a random item from an empty list 'animal pictures'", named.Message);
    }

    [Fact]
    public void GetRandomItemAndRemove_removes_the_first_equal_element_and_reports_the_chosen_index()
    {
        using var host = new HeadlessHost(seed: 5);
        var seenIndices = new HashSet<int>();
        for (var run = 0; run < 100; run++)
        {
            // The two cats show that removal goes by equality. If index 2 is chosen, the cat at
            // index 0 is removed, leaving dog and cat, yet oldIndex still reports 2.
            var list = new List<string> { "cat", "dog", "cat" };
            var item = list.GetRandomItemAndRemove(out var oldIndex);
            seenIndices.Add(oldIndex);
            if (item == "cat") Assert.Equal(["dog", "cat"], list);
            else Assert.Equal(["cat", "cat"], list);
        }
        Assert.Equal([0, 1, 2], seenIndices.Order());
    }

    [Fact]
    public void Shuffle_reaches_both_orders_of_two_and_leaves_shorter_lists_alone()
    {
        using var host = new HeadlessHost(seed: 7);
        var orders = new HashSet<string>();
        for (var run = 0; run < 50; run++)
        {
            // Each run starts again from 'ab', so seeing 'ba' means that a single shuffle can swap
            // the pair and seeing 'ab' that it can leave it alone.
            var pair = new List<char> { 'a', 'b' };
            pair.Shuffle();
            orders.Add(new string([.. pair]));
        }
        Assert.Equal(["ab", "ba"], orders.Order());
        var one = new List<int> { 1 };
        one.Shuffle();
        Assert.Equal([1], one);
        // There is nothing to compare for an empty list; the call passes by not throwing.
        new List<int>().Shuffle();
    }

    [Fact]
    public void RandomIntList_is_a_permutation_of_the_range()
    {
        using var host = new HeadlessHost(seed: 9);
        // RandomIntList takes the count first and the start second, the reverse of
        // Enumerable.Range, so (9, 1) covers 1 to 9.
        Assert.Equal(Enumerable.Range(1, 9), ExtensionMethods.RandomIntList(9, 1).Order());
        Assert.Empty(ExtensionMethods.RandomIntList(0, 4));
    }

    [Fact]
    public void RemoveDuplicates_keeps_the_first_of_each()
    {
        var list = new List<int> { 3, 1, 3, 2, 1 };
        // This overload changes the list itself: the second 3 and the second 1 go, and the rest
        // keep their order.
        list.RemoveDuplicates();
        Assert.Equal([3, 1, 2], list);
        // With a key selector, 'ax' is dropped because 'ab' already used the key 'a'.
        Assert.Equal(["ab", "c"], Words.RemoveDuplicates(s => s[0]));
    }
}
