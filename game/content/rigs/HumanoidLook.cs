// How one humanoid character looks: its colours, hair style and size (1 is an adult about
// 1.75 m tall), and what tells it apart beyond colour: an accessory, long sleeves, a skirt.
// The presets are the family and the people around them, each with a silhouette of its own.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Rigs;

public sealed record HumanoidLook(Color Skin, Color Hair, Color Shirt, Color Trousers, Color Shoes, HairStyle Style, float Size)
{
    public Accessory Accessory { get; init; }

    /// <summary>Sleeves down to the wrists in the shirt's colour (cardigans, hoodies, jumpers).</summary>
    public bool LongSleeves { get; init; }

    /// <summary>A short flared skirt over the hips in the trousers' colour.</summary>
    public bool Skirt { get; init; }

    public static HumanoidLook Dad { get; } = new(Color.FromHex("#E8B48F"), Color.FromHex("#4A3222"), Color.FromHex("#3F7CC4"), Color.FromHex("#3B3F4C"), Color.FromHex("#5A3A26"), HairStyle.Crop, 1f) { Accessory = Accessory.Tie };

    public static HumanoidLook Mom { get; } = new(Color.FromHex("#F1C6A4"), Color.FromHex("#8A4B2A"), Color.FromHex("#E2556B"), Color.FromHex("#4C5B8C"), Color.FromHex("#7A3040"), HairStyle.Ponytail, 0.95f) { Skirt = true };

    public static HumanoidLook Boy { get; } = new(Color.FromHex("#EEC09C"), Color.FromHex("#5A3A20"), Color.FromHex("#5DBB63"), Color.FromHex("#3E5C8A"), Color.FromHex("#E8E4DA"), HairStyle.Spiky, 0.72f);

    public static HumanoidLook Girl { get; } = new(Color.FromHex("#F3CBAA"), Color.FromHex("#C98A3E"), Color.FromHex("#FFB03D"), Color.FromHex("#9B5FC0"), Color.FromHex("#E2556B"), HairStyle.Pigtails, 0.68f) { Skirt = true };

    /// <summary>The teacher: grey hair in a bun, glasses, a deep green cardigan and a slightly taller frame, so she never reads as Mom.</summary>
    public static HumanoidLook Teacher { get; } = new(Color.FromHex("#D9A07A"), Color.FromHex("#B9BCC2"), Color.FromHex("#2E6B4F"), Color.FromHex("#2F2F36"), Color.FromHex("#1E1E22"), HairStyle.Bun, 1.0f) { Accessory = Accessory.Glasses, LongSleeves = true };

    /// <summary>A pupil: a child's size, a white school shirt over navy trousers and black hair.</summary>
    public static HumanoidLook Pupil { get; } = new(Color.FromHex("#C68E68"), Color.FromHex("#17130F"), Color.FromHex("#F4F4EE"), Color.FromHex("#263A66"), Color.FromHex("#2A2A2A"), HairStyle.Crop, 0.66f) { Accessory = Accessory.Tie };

    /// <summary>A shop customer: a mustard raincoat, olive trousers and long blond hair.</summary>
    public static HumanoidLook Customer { get; } = new(Color.FromHex("#F2CDB0"), Color.FromHex("#E6C76A"), Color.FromHex("#D9A21B"), Color.FromHex("#5E6B2F"), Color.FromHex("#4A3B2A"), HairStyle.Flowing, 0.9f);

    /// <summary>A second shop customer: a bald, bearded, broad man in a purple jumper and grey trousers.</summary>
    public static HumanoidLook Shopper { get; } = new(Color.FromHex("#A86A48"), Color.FromHex("#3B2A20"), Color.FromHex("#6A3D8F"), Color.FromHex("#8A8D93"), Color.FromHex("#2B2B2B"), HairStyle.Bald, 1.05f) { Accessory = Accessory.Beard, LongSleeves = true };

    /// <summary>The garden thief: a dark hoodie and trousers, so he stands out from the neighbours.</summary>
    public static HumanoidLook Thief { get; } = new(Color.FromHex("#C98F6B"), Color.FromHex("#1E1B1A"), Color.FromHex("#2F3437"), Color.FromHex("#1F2226"), Color.FromHex("#B23A3A"), HairStyle.Crop, 1.02f) { Accessory = Accessory.Hood, LongSleeves = true };

    public static HumanoidLook Neighbour { get; } = new(Color.FromHex("#8D5B3E"), Color.FromHex("#D8D2C8"), Color.FromHex("#F2C14E"), Color.FromHex("#6B4E3D"), Color.FromHex("#3B2A20"), HairStyle.Curly, 0.98f) { Accessory = Accessory.Beard };

    public static HumanoidLook Jogger { get; } = new(Color.FromHex("#F0C8A8"), Color.FromHex("#D94F2B"), Color.FromHex("#27B5A6"), Color.FromHex("#2E3A59"), Color.FromHex("#F5F5F5"), HairStyle.Ponytail, 0.93f) { Accessory = Accessory.Headband };

    /// <summary>A postman in a sky-blue shirt and navy uniform trousers with grey hair.</summary>
    public static HumanoidLook Postman { get; } = new(Color.FromHex("#E3B089"), Color.FromHex("#8F8F8F"), Color.FromHex("#7FB7E6"), Color.FromHex("#1F2E57"), Color.FromHex("#1A1A1A"), HairStyle.Crop, 1.0f) { Accessory = Accessory.Cap };

    /// <summary>A walker out for the air: an orange fleece, brown trousers and a black bob.</summary>
    public static HumanoidLook Walker { get; } = new(Color.FromHex("#B97A57"), Color.FromHex("#141414"), Color.FromHex("#F08A24"), Color.FromHex("#5C4033"), Color.FromHex("#3A2A20"), HairStyle.Bob, 0.92f) { LongSleeves = true };
}
