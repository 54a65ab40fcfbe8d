// Type names are the content keys used across the app, lower-case ones included.
#pragma warning disable CS8981

namespace Orbiqa.Content;

public static partial class dataBase
{
    /// <summary>
    /// The widest of these tables, with 36 texts per language and neither lists nor a question
    /// bank. All of a language's texts are read together when its class is initialised, not one by
    /// one as a scene needs them.
    /// </summary>
    public static class mainScene
    {
        /// <summary>
        /// Names here are data as well as code: each one doubles as a lookup key, so an automatic
        /// rename across the project would also change what is asked of the table.
        /// </summary>
        public static class english
        {
            /// <summary>
            /// The first argument becomes "mainScene", with its lower-case initial, because nameof
            /// keeps the spelling and case of the identifier.
            /// </summary>
            static readonly ContentTable T = ContentTable.Of(nameof(mainScene), nameof(english));

            /// <summary>
            /// Relies on T having been assigned just above; moving this line over it would compile
            /// but fail with a null reference during initialisation.
            /// </summary>
            public static readonly string clickNote = T.Text(nameof(clickNote));
            public static readonly string title = T.Text(nameof(title));
            public static readonly string pwn = T.Text(nameof(pwn));
            /// <summary>
            /// Inside this class the plain name Rocket means this text and hides the topic class
            /// dataBase.Rocket, which must be written with its qualifier here. The key is "Rocket"
            /// either way.
            /// </summary>
            public static readonly string Rocket = T.Text(nameof(Rocket));
            /// <summary>
            /// Hides the topic class dataBase.Satellite in the same way as Rocket above.
            /// </summary>
            public static readonly string Satellite = T.Text(nameof(Satellite));
            public static readonly string astronaut = T.Text(nameof(astronaut));
            public static readonly string meteor = T.Text(nameof(meteor));
            /// <summary>
            /// Starts in lower case, so it does not hide the topic class ShootingStar; C# treats
            /// the two as different names.
            /// </summary>
            public static readonly string shootingStar = T.Text(nameof(shootingStar));
            /// <summary>
            /// The spelling "Luner" is the key that gets requested, so it can only change together
            /// with the table entry.
            /// </summary>
            public static readonly string Luner = T.Text(nameof(Luner));
            public static readonly string solar = T.Text(nameof(solar));
            public static readonly string spring = T.Text(nameof(spring));
            /// <summary>
            /// The underscore is part of the key: this asks for "spring_condition", a separate
            /// entry from "spring". The other three seasons are paired in the same way.
            /// </summary>
            public static readonly string spring_condition = T.Text(nameof(spring_condition));
            public static readonly string winter = T.Text(nameof(winter));
            public static readonly string winter_condition = T.Text(nameof(winter_condition));
            public static readonly string summer = T.Text(nameof(summer));
            public static readonly string summer_condition = T.Text(nameof(summer_condition));
            public static readonly string autumn = T.Text(nameof(autumn));
            public static readonly string autumn_condition = T.Text(nameof(autumn_condition));
            public static readonly string moon = T.Text(nameof(moon));
            public static readonly string uranus = T.Text(nameof(uranus));
            /// <summary>
            /// The key here is "neptun", while the distance entry further down is "dist_Neptune";
            /// one name cannot be derived from the other by adding the prefix.
            /// </summary>
            public static readonly string neptun = T.Text(nameof(neptun));
            /// <summary>
            /// Differs only by case from the topic class Sun, and the two are unrelated: this is a
            /// single text of the "mainScene" table.
            /// </summary>
            public static readonly string sun = T.Text(nameof(sun));
            public static readonly string saturn = T.Text(nameof(saturn));
            public static readonly string earth = T.Text(nameof(earth));
            public static readonly string jupiter = T.Text(nameof(jupiter));
            public static readonly string venus = T.Text(nameof(venus));
            public static readonly string mercury = T.Text(nameof(mercury));
            public static readonly string mars = T.Text(nameof(mars));
            public static readonly string moonRotate = T.Text(nameof(moonRotate));
            /// <summary>
            /// The dist_ keys keep a capital after the prefix, as in "dist_Jupiter" beside
            /// "jupiter", so code that builds keys from names must allow for the case.
            /// </summary>
            public static readonly string dist_Jupiter = T.Text(nameof(dist_Jupiter));
            public static readonly string dist_Neptune = T.Text(nameof(dist_Neptune));
            public static readonly string dist_Uranus = T.Text(nameof(dist_Uranus));
            public static readonly string dist_Saturn = T.Text(nameof(dist_Saturn));
            public static readonly string dist_Mars = T.Text(nameof(dist_Mars));
            public static readonly string dist_Venus = T.Text(nameof(dist_Venus));
            public static readonly string dist_Mercury = T.Text(nameof(dist_Mercury));
        }

        /// <summary>
        /// Must carry the same 36 names as english; a caller picks the class by language and then
        /// uses the same member name on either side.
        /// </summary>
        public static class arabic
        {
            /// <summary>
            /// A separate static field from the T in english, so each class holds its own table and
            /// neither depends on the other being initialised.
            /// </summary>
            static readonly ContentTable T = ContentTable.Of(nameof(mainScene), nameof(arabic));

            public static readonly string clickNote = T.Text(nameof(clickNote));
            public static readonly string title = T.Text(nameof(title));
            public static readonly string pwn = T.Text(nameof(pwn));
            /// <summary>
            /// The hiding of dataBase.Rocket applies in this class too, as each language class
            /// declares its own field.
            /// </summary>
            public static readonly string Rocket = T.Text(nameof(Rocket));
            public static readonly string Satellite = T.Text(nameof(Satellite));
            public static readonly string astronaut = T.Text(nameof(astronaut));
            public static readonly string meteor = T.Text(nameof(meteor));
            public static readonly string shootingStar = T.Text(nameof(shootingStar));
            public static readonly string Luner = T.Text(nameof(Luner));
            public static readonly string solar = T.Text(nameof(solar));
            public static readonly string spring = T.Text(nameof(spring));
            public static readonly string spring_condition = T.Text(nameof(spring_condition));
            public static readonly string winter = T.Text(nameof(winter));
            public static readonly string winter_condition = T.Text(nameof(winter_condition));
            public static readonly string summer = T.Text(nameof(summer));
            public static readonly string summer_condition = T.Text(nameof(summer_condition));
            public static readonly string autumn = T.Text(nameof(autumn));
            public static readonly string autumn_condition = T.Text(nameof(autumn_condition));
            public static readonly string moon = T.Text(nameof(moon));
            public static readonly string uranus = T.Text(nameof(uranus));
            /// <summary>
            /// Spelled as in english on purpose of the shared key: changing only one side would
            /// make the two languages ask for different entries.
            /// </summary>
            public static readonly string neptun = T.Text(nameof(neptun));
            public static readonly string sun = T.Text(nameof(sun));
            public static readonly string saturn = T.Text(nameof(saturn));
            public static readonly string earth = T.Text(nameof(earth));
            public static readonly string jupiter = T.Text(nameof(jupiter));
            public static readonly string venus = T.Text(nameof(venus));
            public static readonly string mercury = T.Text(nameof(mercury));
            public static readonly string mars = T.Text(nameof(mars));
            public static readonly string moonRotate = T.Text(nameof(moonRotate));
            public static readonly string dist_Jupiter = T.Text(nameof(dist_Jupiter));
            public static readonly string dist_Neptune = T.Text(nameof(dist_Neptune));
            public static readonly string dist_Uranus = T.Text(nameof(dist_Uranus));
            public static readonly string dist_Saturn = T.Text(nameof(dist_Saturn));
            public static readonly string dist_Mars = T.Text(nameof(dist_Mars));
            public static readonly string dist_Venus = T.Text(nameof(dist_Venus));
            public static readonly string dist_Mercury = T.Text(nameof(dist_Mercury));
        }
    }
}
