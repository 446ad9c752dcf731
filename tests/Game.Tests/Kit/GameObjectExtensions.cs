/*
 * Lets a test get a game object's components of type T as a return value, in a new list on each
 * call.
 */
using System.Collections.Generic;
using Emberwake.Engine.Core;

namespace Emberwake.Game.Tests.Kit;

/// <summary>Reading helpers for assertions.</summary>
public static class GameObjectExtensions
{
    public static List<T> GetComponentsList<T>(this GameObject go) where T : class
    {
        var list = new List<T>();
        go.GetComponents(list);
        return list;
    }
}
