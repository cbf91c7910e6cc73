/*
 * Uses reflection to hold execution-order attributes in the game and its toolkit to the constants
 * in StartOrder. Each attributed class needs a public static int field there with the class's
 * simple name and the same value.
 */
using System.Reflection;
using Hearth;

namespace Railguard.Tests;

public class StartOrderTests
{
    [Fact]
    public void Every_start_order_of_the_game_and_its_toolkit_is_the_constant_of_its_class_in_StartOrder()
    {
        int found = 0;
        foreach (Assembly assembly in new[] { typeof(StartOrder).Assembly, typeof(Forgekit.ServiceLocator).Assembly })
        {
            foreach (System.Type type in assembly.GetTypes())
            {
                // Inherited attributes are ignored, so a subclass needs a constant only when it
                // declares its own order.
                ExecutionOrderAttribute? order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: false);
                if (order is null) continue;
                found++;
                FieldInfo? constant = typeof(StartOrder).GetField(type.Name, BindingFlags.Public | BindingFlags.Static);
                Assert.True(constant is not null, $"{type.FullName} has a start order but StartOrder has no {type.Name} constant with its reason.");
                Assert.Equal((int)constant!.GetValue(null)!, order.Order);
            }
        }
        // Keeps the test from passing emptily if the scan finds no attributes.
        Assert.True(found >= 2);
    }
}
