namespace PetHome.Game.MiniGames.CosmicBee;

/// <summary>
/// A moon circling its planet: it starts at the top of its circle and turns clockwise for a positive
/// speed, in every state of the session. A tap on it sends the pet to its planet; touching the pet costs a
/// life.
/// </summary>
public sealed class ObstaclesMove : Behaviour, IPointerClickHandler, ITriggerEnter2D
{
    public const string PlayerTag = "Player";

    /// <summary>Radians per second.</summary>
    public float RotateSpeed = 5f;

    public float Radius = 0.8f;

    private Vector2 _centre;
    private float _angle;

    // The centre is read where the piece is placed, in its planet's own units, so a planet can be put
    // anywhere in the sinking stack and its bees still circle it. The bee goes to the top of its circle as
    // soon as its planet appears: a frame at the centre would bump a pet standing there.
    protected override void Awake()
    {
        _centre = new Vector2(transform.localPosition.X, transform.localPosition.Y);
        Place();
    }

    protected override void Update()
    {
        _angle += RotateSpeed * Time.deltaTime;
        Place();
    }

    public void OnPointerClick() => MoveClick();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(PlayerTag))
        {
            CosmicBeeControll.Instance?.SetLifes(-1);
        }
    }

    private void Place() => transform.localPosition = new Vector3(_centre.X + (Radius * MathF.Sin(_angle)), _centre.Y + (Radius * MathF.Cos(_angle)), 0f);

    /// <summary>Off to this moon's planet, unless a move is still under way.</summary>
    public void MoveClick()
    {
        if (CosmicBeeControll.clickAgain || CosmicBeeControll.Instance is not { } game || transform.parent is not { } planet)
        {
            return;
        }

        game.MoveToPos(planet.position);
        CosmicBeeControll.clickAgain = true;
        game.CollectPoint();
        transform.DOPunchScale(new Vector3(0.4f, 0.4f, 0f), 0.3f, 6);
    }
}
