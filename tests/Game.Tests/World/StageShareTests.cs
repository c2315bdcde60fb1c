/*
 * Finds by reflection the test classes that carry a share attribute, groups them by base class,
 * and checks that the rows the shares of each base draw add up to its whole table.
 */
using System.Reflection;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>A test split into shares of the stages still drives every row of its table, each row once.</summary>
public sealed class StageShareTests
{
    [Fact]
    public void The_shares_of_every_split_test_take_each_row_of_its_table_exactly_once()
    {
        var splits = typeof(StageShareTests).Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<StageShareAttribute>() is not null)
            .GroupBy(type => type.BaseType!)
            .ToList();
        // With no split class found, the loop below would compare nothing and still pass.
        Assert.NotEmpty(splits);

        foreach (var split in splits)
        {
            foreach (var test in split.Key.GetMethods().Where(m => m.GetCustomAttribute<StageShareDataAttribute>() is not null))
            {
                var data = test.GetCustomAttribute<StageShareDataAttribute>()!;
                // The method is looked up on the share class, so its ReflectedType leads GetData
                // to that class's own share. Sorting keeps duplicates, so a row taken twice fails
                // like a missed one.
                var taken = split.SelectMany(share => data.GetData(share.GetMethod(test.Name)!)).Select(Row).Order(StringComparer.Ordinal);
                var table = StageShareDataAttribute.Table(split.Key, data.TableName).Select(Row).Order(StringComparer.Ordinal);
                Assert.True(table.SequenceEqual(taken), $"{split.Key.Name}.{test.Name}: the shares take [{string.Join(", ", taken)}] of [{string.Join(", ", table)}]");
            }
        }
    }

    private static string Row(object[] row) => "(" + string.Join(" ", row) + ")";
}
