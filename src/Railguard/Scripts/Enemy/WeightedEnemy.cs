using System;
using Hearth;

namespace Railguard;

/// <summary>One enemy template of a group and its weight (greater than 0).</summary>
[Serializable]
public sealed class WeightedEnemy
{
    /// <summary>The pick weight; must be greater than 0.</summary>
    public int weight;

    /// <summary>The enemy's template; carries one of the enemy kinds.</summary>
    public Template? enemyObject;

    /// <summary>An empty entry.</summary>
    public WeightedEnemy()
    {
    }

    /// <summary>An entry of a template and its weight.</summary>
    public WeightedEnemy(Template enemyObject, int weight)
    {
        this.enemyObject = enemyObject;
        this.weight = weight;
    }
}
