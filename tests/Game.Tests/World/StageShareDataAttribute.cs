using System.Reflection;
using Xunit.Sdk;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>
/// The rows of a public static table (a method, stage first in every row) on the test's class or a class it
/// derives from, kept to the stages of the test class's <see cref="StageShareAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StageShareDataAttribute(string table) : DataAttribute
{
    /// <summary>The name of the table's method.</summary>
    public string TableName { get; } = table;

    /// <inheritdoc />
    public override IEnumerable<object[]> GetData(MethodInfo testMethod)
    {
        ArgumentNullException.ThrowIfNull(testMethod);
        var testClass = testMethod.ReflectedType!;
        var share = testClass.GetCustomAttribute<StageShareAttribute>()
            ?? throw new InvalidOperationException($"{testClass} has no {nameof(StageShareAttribute)}: say which stages it drives");
        return Table(testClass, TableName).Where(row => share.Holds((int)row[0]));
    }

    /// <summary>Every row of the named table, whichever share it falls in.</summary>
    public static IEnumerable<object[]> Table(Type testClass, string table)
    {
        ArgumentNullException.ThrowIfNull(testClass);
        var method = testClass.GetMethod(table, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{testClass} has no public static method {table}()");
        return method.Invoke(null, null) as IEnumerable<object[]>
            ?? throw new InvalidOperationException($"{testClass}.{table}() gives no rows");
    }
}
