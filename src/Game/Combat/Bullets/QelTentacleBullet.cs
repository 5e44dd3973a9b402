/*
 * Builds the star once, on creation, under a child named Root; QelBullet.UpdateMove then turns it
 * through UpdateRotate after each move. Copies are created in index order, which lets PlaceEdgeOn
 * work out each one's place again from its child index.
 */
namespace Vyr;

/// <summary>Turns the bullet beside it into a rotating star of copies of its centre.</summary>
public sealed class QelTentacleBullet : Component
{
    [Authored] private SceneObject m_centerBullet = null!;
    [Authored] private int m_numOfTentacles = 3;
    [Authored] private int m_numOfBulletsForOneTentacle = 3;
    [Authored] private float m_distanceBetweenBullets = 0.5f;
    [Authored] private bool m_enableCenterBullet = true;
    [Authored] private QelUtil.AXIS m_axisMove;
    [Authored] private float m_rotationSpeed = 90;
    private Transform m_rootTransform = null!;
    private float turned;

    public void UpdateRotate()
    {
        turned += m_rotationSpeed * QelTimer.instance.deltaTime;
        if (m_axisMove == QelUtil.AXIS.X_AND_Y)
            m_rootTransform.LocalAngle = turned;
        else
            PlaceEdgeOn();
    }

    protected override void WhenCreated()
    {
        m_rootTransform = new SceneObject("Root", Transform).Transform;
        // With fewer than two the root stays empty, and later turns move nothing.
        if (m_numOfTentacles < 2)
        {
            Log.Warning("NumOfTentacles need 2 or more.");
            return;
        }

        for (var i = 0; i < m_numOfTentacles * m_numOfBulletsForOneTentacle; i++)
            m_centerBullet.Instantiate(m_rootTransform).Transform.LocalPosition = PlaceOf(i);
        // Comes after the loop, so the copies are made from the centre in its authored state.
        m_centerBullet.SetActive(m_enableCenterBullet);
    }

    private Vector2 PlaceOf(int copy)
    {
        // With 3 bullets to a tentacle, copy 4 is tentacle 1, link 1: of 3 tentacles that is 120
        // degrees, 2 spacings out.
        var (tentacle, link) = Math.DivRem(copy, m_numOfBulletsForOneTentacle);
        return Vector2.UnitY.Rotated(360f / m_numOfTentacles * tentacle) * (m_distanceBetweenBullets * (link + 1));
    }

    // A star that turns about y is seen from its edge: its copies swing along x.
    private void PlaceEdgeOn()
    {
        // Starts from the resting places each time, so no rounding error builds up.
        for (var i = 0; i < m_rootTransform.Children.Count; i++)
            m_rootTransform.Children[i].LocalPosition = new Vector2(-PlaceOf(i).Rotated(turned).X, 0);
    }
}
