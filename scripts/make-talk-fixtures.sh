#!/usr/bin/env bash
# Makes the spoken WAVs the talk tests play through the fake microphone, spoken by espeak-ng at 16 kHz
# mono, peaks at -3 dBFS (someone speaking at the desk; the tests set other levels themselves):
# - said-*.wav, one sentence in each of three languages;
# - spoken/*.wav, fourteen short things a player says to the pet in each of the three languages, some with
#   a pause inside, which must be heard once each and never split in two.
# The room noises are made in the tests themselves from a seeded generator.
#   apt-get install espeak-ng sox
set -euo pipefail
cd "$(dirname "$0")/.."
out=tests/PetHome.Game.Tests/Talk/Fixtures
work=$(mktemp -d /tmp/pethome-fixtures.XXXXXX)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out/spoken" "$work/spoken"
say() {
  espeak-ng -v "$1" -w "$work/$2.wav" "$3"
  sox "$work/$2.wav" -r 16000 -c 1 -b 16 "$out/$2.wav" norm -3
}
say en said-en "Hello little pet, do you want to play with me today?"
say de said-de "Guten Morgen, mein kleiner Freund, wie geht es dir heute?"
say es said-es "Hola mascota, vamos a jugar juntos en el jardin."

en=(
  "Hi there!"
  "Good morning, sleepy head."
  "Are you hungry? Let's find some food."
  "Time for a bath, you are all muddy."
  "Who is a good pet? You are!"
  "Let's brush your teeth before bed."
  "Look at your new hat, it is lovely."
  "One, two, three, jump!"
  "I missed you so much today."
  "Do you want an apple or a cookie?"
  "Say hello to grandma."
  "Good night, sweet dreams."
  "Wow, you won the game!"
  "Can you say my name?"
)
de=(
  "Hallo du!"
  "Guten Morgen, du Schlafmütze."
  "Hast du Hunger? Wir suchen etwas zu essen."
  "Zeit für ein Bad, du bist ganz schmutzig."
  "Wer ist ein braves Tier? Du!"
  "Wir putzen die Zähne vor dem Schlafen."
  "Schau mal, dein neuer Hut ist wunderschön."
  "Eins, zwei, drei, spring!"
  "Ich habe dich heute so vermisst."
  "Möchtest du einen Apfel oder einen Keks?"
  "Sag Hallo zur Oma."
  "Gute Nacht, schlaf schön."
  "Super, du hast gewonnen!"
  "Kannst du meinen Namen sagen?"
)
es=(
  "¡Hola amigo!"
  "Buenos días, dormilón."
  "¿Tienes hambre? Vamos a buscar comida."
  "Hora del baño, estás muy sucio."
  "¿Quién es una buena mascota? ¡Tú!"
  "Vamos a lavarte los dientes antes de dormir."
  "Mira tu sombrero nuevo, es precioso."
  "Uno, dos, tres, ¡salta!"
  "Hoy te he echado mucho de menos."
  "¿Quieres una manzana o una galleta?"
  "Saluda a la abuela."
  "Buenas noches, dulces sueños."
  "¡Bravo, has ganado el juego!"
  "¿Puedes decir mi nombre?"
)
for lang in en de es; do
  declare -n lines=$lang
  for i in "${!lines[@]}"; do
    say "$lang" "spoken/$lang-$(printf %02d "$i")" "${lines[$i]}"
  done
done
