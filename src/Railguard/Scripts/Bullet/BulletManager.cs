using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The pool of bullet objects. It starts with <see cref="poolSize"/> inactive bullets; firing takes the
/// oldest, and when none is left a new one is made, which joins the pool for good when it comes back,
/// so the pool grows to the most bullets ever in flight and never shrinks.
/// </summary>
public sealed class BulletManager : Behaviour
{
    /// <summary>The bullet template.</summary>
    [RequiredField]
    public Template bulletPrefab = null!;

    /// <summary>Bullets made on wake.</summary>
    public int poolSize = 20;

    /// <summary>The inactive bullets, oldest first.</summary>
    public Queue<GameObject> bulletPool = new();

    /// <summary>Every bullet the pool has made (in the pool or in flight).</summary>
    public int Created { get; private set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        ServiceLocator.service.Register<BulletManager>(this);
        for (int i = 0; i < poolSize; i++)
        {
            GameObject bullet = Make();
            bullet.SetActive(false);
            bulletPool.Enqueue(bullet);
        }
    }

    /// <summary>A bullet at <paramref name="position"/> turned like <paramref name="parent"/> (not attached to it), active.</summary>
    public GameObject GetBullet(Vector3 position, Transform parent)
    {
        GameObject bullet = bulletPool.Count > 0 ? bulletPool.Dequeue() : Make();
        bullet.transform.SetPositionAndRotation(position, parent.rotation);
        bullet.SetActive(true);
        return bullet;
    }

    /// <summary>Takes a bullet back: inactive, at the back of the queue.</summary>
    public void ReturnBullet(GameObject bullet)
    {
        if (!bullet.Exists() || !bullet.activeSelf) return;
        bullet.SetActive(false);
        bulletPool.Enqueue(bullet);
    }

    private GameObject Make()
    {
        Created++;
        return Instantiate(bulletPrefab, transform);
    }
}
